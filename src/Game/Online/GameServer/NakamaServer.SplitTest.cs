/*
 * Finds the player's split-test group by a request on the procedure channel and puts it in the
 * player model. GetSplitTest sends the request, and the answer comes back through one of two
 * callbacks. Success applies the group, or falls back to A; failure waits and calls GetSplitTest
 * again, so the asking repeats until an answer succeeds.
 */
using System.Collections;
using GameCore.Networking.DTO;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common.Analytical.AnalyticSystems;
using Ornica.Models;

namespace Ornica.Common.Analytical;

public sealed partial class NakamaServer
{
    public const float SplitTestRetrySeconds = 1f;

    /// <summary>
    /// Keeps retries from registering the callbacks again. Connect makes Communication once and
    /// afterwards only updates it with new sockets, so the channel object stays the same.
    /// </summary>
    private bool _splitTestListening;

    /// <summary>Asks for the player's group; offline, before any socket, nothing happens.</summary>
    public void GetSplitTest()
    {
        if (Communication is not { } channel)
        {
            return;
        }

        if (!_splitTestListening)
        {
            _splitTestListening = true;
            channel.AddListener<StringDTO>(SplitTestRpc, SuccessfulSplitTestCallback, NegativeSplitTestCallback);
        }

        channel.SendRequest(SplitTestRpc, NullDTO.Default);
    }

    /// <summary>
    /// Sends the group by name, the form SuccessfulSplitTestCallback recognises; without a channel
    /// nothing is sent.
    /// </summary>
    public void SetSplitTest(SplitTestGroupType value)
    {
        Communication?.SendRequest(SplitTestRpc, new SplitTestData { value = value.ToString() });
    }

    public void ApplyCurrentGroup(SplitTestGroupType value)
    {
        if (PlayerModel.Instance is { } model)
        {
            model.UserGroupType = value;
        }
    }

    public void SuccessfulSplitTestCallback(StringDTO stringDto)
    {
        // Names are compared before parsing because Enum.Parse also accepts numbers. A reply of
        // "0" or "a" matches no name, so group A is sent to the server and applied.
        if (Enum.GetNames<SplitTestGroupType>().Contains(stringDto.value, StringComparer.Ordinal))
        {
            ApplyCurrentGroup(Enum.Parse<SplitTestGroupType>(stringDto.value));
            return;
        }

        SetSplitTest(SplitTestGroupType.A);
        ApplyCurrentGroup(SplitTestGroupType.A);
    }

    public void NegativeSplitTestCallback(ErrorValue errorValue)
    {
        Log.Info("Split test failed: " + errorValue.Code + " " + errorValue.Message);
        // The failure may arrive on the socket's thread; the retry waits in game time on the frame.
        MainThread.Post(() => GlobalMonoObject.Instance?.StartRoutine(InvokeWithDelay(SplitTestRetrySeconds, GetSplitTest)));
    }

    /// <summary>Runs the callback once the given seconds of frame time have passed.</summary>
    public static IEnumerator InvokeWithDelay(float delay, Action callback)
    {
        // With a delay of 1 and frames of 0.25 seconds it yields four times, then calls back. A
        // delay of zero or less calls back on the first step.
        while (delay > 0)
        {
            delay -= Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }

        callback();
    }
}

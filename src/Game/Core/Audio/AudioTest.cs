/*
 * Runs through the controller's cached, unloading, caching and by-path ways of playing. The delays
 * all count from Initialize, so the later sounds start at 2, 5 and 8 seconds.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>A developer check of the sound service: plays a few sounds in each of its ways, some seconds apart.</summary>
public sealed class AudioTest(AudioController m_audioCtrl) : IInitializable, IDisposable
{
    private const float FirstDelay = 2f;
    private const float SecondDelay = 5f;
    private const float ThirdDelay = 8f;

    public void Initialize()
    {
        // Has to come first, because Play finds only keys that are already cached.
        m_audioCtrl.PreloadAudioForGroup(AudioClipGroupScope.LoadedUntilChangeScene);
        m_audioCtrl.Play(AudioKey.MetaUiLocationProgress);
        Tween.Delay(Lifetime.Run, FirstDelay, () => m_audioCtrl.PlayWithUnload(AudioKey.MetaFloor, AudioClipGroupScope.Meta), unscaled: true);
        Tween.Delay(Lifetime.Run, SecondDelay, () => m_audioCtrl.PlayWithCache(AudioKey.MetaFurnitureHeavy, AudioClipGroupScope.Meta), unscaled: true);
        Tween.Delay(Lifetime.Run, ThirdDelay, () => m_audioCtrl.PlayByPath("Audio/Roulette/WinNumber/0_ru", 0f), unscaled: true);
    }

    /// <summary>
    /// Also drops the key that PlayWithCache loaded, since that is filed under this same group.
    /// </summary>
    public void Dispose() => m_audioCtrl.UnloadAudioForGroup(AudioClipGroupScope.LoadedUntilChangeScene);
}

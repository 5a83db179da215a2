using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Says the island's phrases in its one speech bubble: random or consecutive lines of a kind, a bird's own lines, exact
/// lines of the tutorial and of taps. A line that comes while another shows waits for it or is dropped, and none shows
/// while cinema bars are wanted or the island has switched the bubbles off.
/// </summary>
public sealed class DialogManager : GenericSingletonDestroyable<DialogManager>
{
    /// <summary>The tutorial's own tab, whose lines 35 and 36 stay a shorter time.</summary>
    public const string TutorialTab = "TUTORIAL meta";
    public const float ShortTutorialLineTime = 2.0f;

    public string m_mainCharacterName = "MainCharacter";
    public Node? m_dialogueParent;
    public Node? m_dialoguePrefab;
    public DialogsData? m_dialogData;
    public RectTransform? m_canvasRect;
    public RectTransform? m_ScalerRect;
    public Camera? m_MainCamera;
    public Node? m_bubblePivot;

    /// <summary>The completion last given to <see cref="SayExactPhraze"/>.</summary>
    public Action DialogComplited = static () => { };

    private bool m_canShow = true;
    private DialogBubbleController? m_bubbleController;
    private static GameRandom Random => GameRandom.Shared;

    public DialogsData DialogsData => m_dialogData ??= IslandDialogTables.Dialogs;

    public DialogBubbleController? Bubble => m_bubbleController;

    public override void OnEnabled()
    {
        CinemaScreenManager.CinemaScreenStartShowing += OnCinemaScreenStartShowing;
        CinemaScreenManager.CinemaScreenHided += OnCinemaScreenHided;
    }

    public override void OnDisabled()
    {
        CinemaScreenManager.CinemaScreenStartShowing -= OnCinemaScreenStartShowing;
        CinemaScreenManager.CinemaScreenHided -= OnCinemaScreenHided;
    }

    /// <summary>A random line of the kind; <paramref name="trigger"/> gets its animation trigger. Nothing for a kind without lines.</summary>
    public void SaySomethingRandom(DialogType type, out string trigger, Node? parent, Action<string>? onComplite, bool canShowPivot)
    {
        trigger = "";
        if (DialogsData.GetDialogItems(type) is not { Count: > 0 } items)
        {
            return;
        }

        var item = items[Random.Next(items.Count)];
        trigger = item.animationTrigger ?? "";
        ShowBubbleGo(type.ToString(), item.key ?? "", onComplite, parent, trigger, canWait: true, canShowPivot, canHide: true, param: "");
    }

    /// <summary>The next line of the kind in its cycle: <see cref="DialogType.Common"/> has its own counter, every other kind shares one.</summary>
    public void SaySomethingConsistently(DialogType type, Action<string>? onComplite, Node? parent, bool canWait, bool canShowPivot)
    {
        var counter = type == DialogType.Common ? DialogsData.CommonMessagesData : DialogsData.InterestingFactsData;
        if (Next(DialogsData.GetDialogItems(type), ref counter.countOfShowedMessages) is { } item)
        {
            ShowBubbleGo(type.ToString(), item.key ?? "", onComplite, parent, item.animationTrigger ?? "", canWait, canShowPivot, canHide: true, param: "");
        }
    }

    /// <summary>The next of a bird's own lines, under the given tab ("" when the key is the whole term).</summary>
    public void SaySomethingConsistently(BirdType birdType, Action<string>? onComplite, Node? parent, bool canWait, bool canShowPivot, string tabKey)
    {
        var counter = DialogsData.BirdsMessagesList.FirstOrDefault(c => c.type == birdType);
        if (counter is null)
        {
            counter = new BirdsMessagesIndexiesData { type = birdType };
            DialogsData.BirdsMessagesList.Add(counter);
        }

        if (Next(DialogsData.GetBirdsDialogItems(birdType), ref counter.countOfShowedMessages) is { } item)
        {
            ShowBubbleGo(tabKey, item.key ?? "", onComplite, parent, item.animationTrigger ?? "", canWait, canShowPivot, canHide: true, param: "");
        }
    }

    /// <summary>Says a given term (tab, "/", key); <paramref name="onComplite"/> runs when that bubble has hidden.</summary>
    public void SayExactPhraze(string term, Action onComplite, Node? parent, string? param, bool canHide)
    {
        var slash = term.IndexOf('/', StringComparison.Ordinal);
        var tab = slash < 0 ? "" : term[..slash];
        var key = slash < 0 ? term : term[(slash + 1)..];
        DialogComplited = onComplite;
        ShowBubbleGo(tab, key, static _ => { }, parent, "", canWait: true, canShowPivot: true, canHide, param ?? "");
        m_bubbleController?.SetParameter(param);
    }

    public void HideDialog()
    {
        if (m_bubbleController is not null)
        {
            m_bubbleController.Hide();
        }
    }

    /// <summary>Switches the bubbles off and hides the one shown; gives whether they were on.</summary>
    public bool HardHideDialogs()
    {
        var was = m_canShow;
        m_canShow = false;
        HideDialog();
        return was;
    }

    public void SetCanShow(bool canShow) => m_canShow = canShow;

    /// <summary>The item at the cycle's counter, reshuffling the list once every item has been said. None for no items.</summary>
    public DialogItem? Next(List<DialogItem>? items, ref int counter)
    {
        if (items is not { Count: > 0 })
        {
            return null;
        }

        if (counter >= items.Count)
        {
            Random.Shuffle(items);

            counter = 0;
        }

        return items[counter++];
    }

    private void ShowBubbleGo(string tabKey, string key, Action<string>? onComplite, Node? parent, string trigger, bool canWait, bool canShowPivot, bool canHide, string param)
    {
        if (parent is null)
        {
            Log.Warning("ParentNull");
        }

        if (CinemaScreenManager.IsNeedToHide || !m_canShow)
        {
            return;
        }

        if (m_bubbleController is null)
        {
            if (m_dialoguePrefab is null)
            {
                return;
            }

            m_bubbleController = Node.Instantiate(m_dialoguePrefab, m_dialogueParent).GetComponentInChildren<DialogBubbleController>(includeInactive: true);
            if (m_bubbleController is null)
            {
                return;
            }
        }
        else if (m_bubbleController.Node.ActiveSelf)
        {
            if (canWait)
            {
                StartRoutine(WaitUntilAnotherMessageEnds(tabKey, key, onComplite, parent, canShowPivot, param));
            }

            return;
        }

        m_bubbleController.PlayOpenSound = !MetaTutorialManager.IsTutorial;
        if (parent is null)
        {
            return;
        }

        var viewport = ViewportOf(parent);
        if (m_bubbleController.Node.RectTransform is { } own && m_canvasRect is not null)
        {
            own.AnchoredPosition = new Vector2(viewport.X * m_canvasRect.SizeDelta.X, viewport.Y * m_canvasRect.SizeDelta.Y);
        }

        var fade = tabKey == TutorialTab && key.Length >= 2 && key[^2..] is "35" or "36" ? ShortTutorialLineTime : DialogsData.TimeToFadeDialogWindow;
        m_bubbleController.SetupBubble(tabKey, key, fade, viewport, m_canvasRect, m_ScalerRect, canShowPivot, PointerType.Right, canHide);
        m_bubbleController.Show();
        if (parent.Parent?.Name != m_mainCharacterName || MetaTutorialManager.IsTutorial)
        {
            m_bubbleController.OnHideAnimationFinished = DialogComplited;
        }

        onComplite?.Invoke(trigger);
    }

    private IEnumerator WaitUntilAnotherMessageEnds(string tabKey, string key, Action<string>? onComplite, Node? parent, bool canShowPivot, string param)
    {
        HideDialog();
        yield return Wait.Until(() => m_bubbleController is not { Node.ActiveSelf: true });
        ShowBubbleGo(tabKey, key, onComplite, parent, "", canWait: true, canShowPivot, canHide: true, param);
        m_bubbleController?.SetParameter(param);
    }

    private Vector3 ViewportOf(Node parent)
    {
        var camera = m_MainCamera ?? Camera.Main;
        return camera?.WorldToViewportPoint(parent.Transform.Position) ?? new Vector3(0.5f, 0.5f, 0);
    }

    private void OnCinemaScreenStartShowing()
    {
        if (!MetaTutorialManager.IsTutorial)
        {
            m_canShow = false;
            HideDialog();
        }
    }

    private void OnCinemaScreenHided() => m_canShow = true;
}

/*
 * Lays out the overlay for one tutorial state at a time. InitLocationItems first loads the
 * location's pictures and speaker rigs; then, for each state, ResetState clears the overlay, and
 * ShowMessage, SetImageActive, SetArrow and EnableRaycast build up what is needed. _currentDialog
 * remembers which of the two dialogs was last put on show, and later text and typing queries go to
 * it. Arrows are placed at once by SetArrow and again on each OnUpdate until ResetState stops
 * them.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// What the player sees of a tutorial state: the small or the large dialog with its speakers, arrows at the targets,
/// option buttons, decoration pictures, the skip marker, and a background that can take a tap anywhere.
/// </summary>
public sealed partial class TutorialInfoMessage : Component
{
    public Image blockImage = null!;
    public RectTransform[] anchors = [];
    public TutorialArrowController[] tutorialArrows = [];
    public TutorialDialog smallDialog = null!;
    public TutorialDialog bigDialog = null!;
    public Node skip = null!;
    public TutorialOptions options = null!;
    public Node itemsRoot = null!;
    public Node char1Root = null!;
    public Node char1DisRoot = null!;
    public Node char2Root = null!;
    public Node char2DisRoot = null!;

    /// <summary>Fires the lobby's panel animation; the scene hands in its bus.</summary>
    public SignalBus? signalBus;

    private readonly List<TutorialImage> _images = [];
    private Image? _background;
    private ITutorialElement[] _seqElements = [];
    private (int X, int Y) _currentSize;
    private TutorialArrowDirection _currentArrowDirection;
    private bool _activateArrows;
    private bool _inSequence;
    private TutorialDialog? _currentDialog;
    /// <summary>
    /// Compared with the next message's position to decide whether the dialog animates in. It
    /// starts as Unknown, so a first message at any other position animates.
    /// </summary>
    private TutorMessagePos _previousMessagePosition;
    private bool _menuPreviouslyActive = true;

    public event Action? OnClick;

    public IReadOnlyList<TutorialImage> images => _images;

    public bool MenuShown => _menuPreviouslyActive;

    private Image Background => _background ??= Node.GetComponent<Image>()!;

    /// <summary>Puts the location's decoration set and speaker rigs into the overlay.</summary>
    public void InitLocationItems(string path)
    {
        // The path is a bare prefix: names are joined to it with no separator, so a folder path
        // has to end with its own slash.
        AddTemplate(path + "ItemsBehindDialogueWindow", Node, first: true);
        AddTemplate(path + "ItemsBeforeCharacters", itemsRoot, first: true);
        AddTemplate(path + "ItemsAtFront", itemsRoot, first: false);
        // The list is rebuilt after the decoration sets are in place and before the rigs are
        // added, so SetImageActive does not control pictures inside the rigs.
        _images.Clear();
        _images.AddRange(Node.GetComponentsInChildren<TutorialImage>(includeInactive: true));
        var rigs = new[]
        {
            AddTemplate(path + "SpineAnimationsChar1", char1Root, childIndex: 1),
            AddTemplate(path + "SpineAnimationsChar1Dis", char1DisRoot, childIndex: 1),
            AddTemplate(path + "SpineAnimationsChar2", char2Root, childIndex: 1),
            AddTemplate(path + "SpineAnimationsChar2Dis", char2DisRoot, childIndex: 1),
        };
        foreach (var set in rigs.Select(r => r?.GetComponent<TutorialSpeakerSet>()))
        {
            set?.Bind();
        }

        // The order must stay Char1, Char1Dis, Char2, Char2Dis, as TutorialDialog.SetAvatar
        // computes its slot from it. A missing template leaves a null in its slot, which keeps the
        // later ones in place.
        bigDialog.spineControllers = [.. rigs.Select(r => r?.GetComponentInChildren<Core.Common.CharacterSpineController>(includeInactive: true))];
    }

    /// <summary>
    /// Clears what the last state put up, but keeps _currentDialog and _previousMessagePosition, so
    /// a following message at the same position does not replay the appearing animation.
    /// </summary>
    public void ResetState()
    {
        _inSequence = false;
        smallDialog.Node.SetActive(false);
        bigDialog.Node.SetActive(false);
        foreach (var arrow in tutorialArrows)
        {
            arrow.Node.SetActive(false);
            arrow.ResetDirection();
        }

        _activateArrows = false;
        Background.RaycastTarget = false;
        blockImage.RaycastTarget = false;
        // Drops every subscriber, so whoever listens for the background tap has to subscribe again
        // after each reset.
        OnClick = null;
    }

    /// <summary>Hides or shows the lobby's panels, telling the lobby only when that changes.</summary>
    public void HideMenu(bool hide)
    {
        // The two flags have opposite senses, so being unequal means nothing changes. With the
        // menu shown (true), HideMenu(true) goes on and stores false; a second HideMenu(true) then
        // returns without firing.
        if (hide != _menuPreviouslyActive)
        {
            return;
        }

        _menuPreviouslyActive = !hide;
        signalBus?.Fire(new AnimateMainUI(!hide));
    }

    public void ShowMessage(TutorMessagePos pos, string alias, bool visible, CharacterInfo[] characters, bool canSkip)
    {
        if (visible)
        {
            var full = pos == TutorMessagePos.Full;
            _currentDialog = full ? bigDialog : smallDialog;
            bigDialog.Node.SetActive(full);
            smallDialog.Node.SetActive(!full);
            // The enum value is the index into anchors, so their order must follow
            // TutorMessagePos: VeryBottom takes anchors[5]. A position beyond the array leaves the
            // small dialog under its present parent.
            if (!full && (int)pos < anchors.Length)
            {
                smallDialog.Node.SetParent(anchors[(int)pos].Node, keepWorld: false);
            }
        }

        skip.SetActive(canSkip);
        // When visible is false, neither dialog is switched on or off, but the speakers and line
        // still go to the last one chosen, or to the small one if none was.
        var dialog = _currentDialog ?? smallDialog;
        dialog.Reset();
        for (var i = 0; i < characters.Length; i++)
        {
            // A skipped entry still uses up its index, so a lone speaker in the second place keeps
            // the second frame and name.
            if (characters[i].character != AssistantType.Nope)
            {
                dialog.SetAvatar(characters[i].character, i, characters[i].isActive, characters[i].animationId);
            }
        }

        // The line goes to the second side whenever the second speaker is active, even if the
        // first is active too.
        var speaksSecond = characters.Length >= 2 && characters[1].isActive;
        dialog.SetText(alias, speaksSecond ? 1 : 0);
        if (pos != _previousMessagePosition)
        {
            dialog.SetAnimation(true, null);
        }

        _previousMessagePosition = pos;
    }

    /// <summary>Types a line into the dialog on show, on the second speaker's side when flipped.</summary>
    public void ShowMessage(string alias, bool flipMessage) => (_currentDialog ?? smallDialog).SetText(alias, flipMessage ? 1 : 0);

    public void EnableRaycast()
    {
        Background.RaycastTarget = true;
        blockImage.RaycastTarget = true;
    }

    public void SetActiveBlockImage(bool active) => blockImage.Node.SetActive(active);

    public void SetImageActive(string[]? tags)
    {
        foreach (var image in _images)
        {
            image.Node.SetActive(tags is not null && tags.Contains(image.elementTag));
        }
    }

    public void SetArrow(ITutorialElement[] rects, (int X, int Y) size, TutorialArrowDirection arrowDirection)
    {
        _seqElements = rects;
        _currentSize = size;
        _currentArrowDirection = arrowDirection;
        _activateArrows = true;
        UpdateArrows();
    }

    /// <summary>
    /// Changes arrow placement from one arrow amid all targets to one arrow for each target;
    /// ResetState changes it back.
    /// </summary>
    public void StartSequence() => _inSequence = true;

    public void ClickOnBack()
    {
        Log.Info("[TutorialInfoMessage] ClickOnBack");
        OnClick?.Invoke();
    }

    /// <summary>
    /// With no dialog chosen yet the line counts as shown, so a caller that checks this is not held
    /// up.
    /// </summary>
    public bool CurrDialogueIsShown() => _currentDialog?.MessageIsShown() ?? true;

    public void ShowCurrDialogueImmidiately() => _currentDialog?.ShowMessageImmidiately();

    public override void OnUpdate()
    {
        if (_activateArrows)
        {
            UpdateArrows();
        }
    }

    private void UpdateArrows()
    {
        if (_inSequence)
        {
            // Arrows and targets pair up by index, whether or not a target is active. Targets
            // beyond the number of arrows get none.
            for (var i = 0; i < _seqElements.Length && i < tutorialArrows.Length; i++)
            {
                Place(tutorialArrows[i], _seqElements[i].WorldRect.Center);
            }

            return;
        }

        var active = _seqElements.Where(e => e.Active).Select(e => e.WorldRect).ToList();
        if (active.Count == 0 || tutorialArrows.Length == 0)
        {
            // Nothing to point at: the arrow stays where it was.
            return;
        }

        // One arrow aims at the middle of the box around all active targets: spans of 0 to 100 and
        // 300 to 400 in X give 200, which may lie on neither target.
        var min = new Vector2(active.Min(r => r.XMin), active.Min(r => r.YMin));
        var max = new Vector2(active.Max(r => r.XMax), active.Max(r => r.YMax));
        Place(tutorialArrows[0], (min + max) / 2);
    }

    private void Place(TutorialArrowController arrow, Vector2 centre)
    {
        arrow.Node.SetActive(true);
        arrow.SetArrowDirection(_currentArrowDirection, new Vector3(centre, arrow.Transform.Position.Z), new Vector2(_currentSize.X, _currentSize.Y));
    }

    private static Node? AddTemplate(string path, Node parent, bool first = false, int? childIndex = null)
    {
        if (Resources.Load<Node>(path) is not { } template)
        {
            return null;
        }

        var made = Node.Instantiate(template, parent);
        made.SetActive(true);
        if (childIndex is { } index)
        {
            // The count already includes the new node, so the last valid index is Count - 1. Index
            // 1 under a parent that was empty becomes 0.
            made.SiblingIndex = Math.Min(index, parent.Children.Count - 1);
        }
        else if (first)
        {
            made.SetAsFirstSibling();
        }

        return made;
    }
}

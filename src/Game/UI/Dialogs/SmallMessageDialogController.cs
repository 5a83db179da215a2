/*
 * Runs the message bubble for two kinds of user. Direct callers show it, set its text, portrait
 * and place, and listen to its events. An OpenSmallDialogSignal does all of that in one go and
 * marks the bubble to close itself at a tap. Either way, the end of the fade-out fires
 * SmallDialogCompletedSignal.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>
/// Drives the small message bubble for the lobby's tutorial, which waits on it and listens to its taps; opened by a
/// signal, it closes itself at the first tap once its line has typed.
/// </summary>
public class SmallMessageDialogController : ADialogMediator<SmallMessageDialogView>
{
    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject(Optional = true)]
    private SpritesLibrary? _spritesLibrary = null;

    /// <summary>
    /// True from a signal's opening until the first tap that the view passes on. A bubble shown by
    /// a direct call stays up until it is hidden.
    /// </summary>
    private bool m_isOpenedBySignal;

    public event Action? MessageClicked;

    public event Action? FadeClicked;

    public event Action? SpellAnimCompleted;

    public override void Initialize()
    {
        base.Initialize();
        m_signalBus.Subscribe<OpenSmallDialogSignal>(OnOpenSmallDialog);
        m_view.FadeClicked += OnFadeClicked;
        m_view.MessageClicked += OnMessageClicked;
        m_view.SpellAnimCompleted += OnSpellAnimCompleted;
        m_view.AnimationCompletedEvent += OnViewAnimationCompleted;
    }

    public override void Dispose()
    {
        m_signalBus.Unsubscribe<OpenSmallDialogSignal>(OnOpenSmallDialog);
        m_view.FadeClicked -= OnFadeClicked;
        m_view.MessageClicked -= OnMessageClicked;
        m_view.SpellAnimCompleted -= OnSpellAnimCompleted;
        m_view.AnimationCompletedEvent -= OnViewAnimationCompleted;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        // The view types nothing while its node is inactive.
        m_view.Node.SetActive(true);
    }

    public void SetTextMessage(string? term)
    {
        // Stored on the view first: during the fade-in the next call does nothing, and the view
        // types the stored text when the fade ends.
        m_view.m_waitMessage = Localization.Get(term);
        m_view.ActivateSpellAnimation();
    }

    /// <summary>
    /// Only stores the choice; SetAssistant applies it and so must be called afterwards.
    /// </summary>
    public void SetVisibleAssistant(bool state) => m_view.m_isVisibleAssistant = state;

    public void SetAssistant()
    {
        m_view.SetVisibleAssistant(m_view.m_isVisibleAssistant);
        m_view.SetAvatar(GetAssistantAvatar());
    }

    public Sprite? GetAssistantAvatar() => Portrait("_small");

    public Sprite? GetAssistantMid() => Portrait("_mid");

    /// <summary>
    /// Only Mid and Avatar have a sprite here; the other sizes give null.
    /// </summary>
    public Sprite? GetAssistantSprite(AssistantSize size) => size switch
    {
        AssistantSize.Mid => GetAssistantMid(),
        AssistantSize.Avatar => GetAssistantAvatar(),
        _ => null,
    };

    public void SetAnchorOffset(AnchorType anchor, System.Numerics.Vector2 offset)
    {
        // The anchor goes first, because SetAnchor resets the bubble's position to zero and would
        // wipe out an offset set before it.
        m_view.SetAnchor(anchor);
        m_view.SetOffset(offset.X, offset.Y);
    }

    public bool IsBusy() => m_view.IsBusy;

    public void CheckIfOpenedBySignal()
    {
        if (!m_isOpenedBySignal)
        {
            return;
        }

        // Cleared before hiding, so one signal leads to one automatic close.
        m_isOpenedBySignal = false;
        Hide();
    }

    private void OnOpenSmallDialog(OpenSmallDialogSignal signal)
    {
        if (signal.setting is not { } setting)
        {
            return;
        }

        // Shown before the text is set, since Show starts the fade and the text then waits for its
        // end.
        Show();
        m_isOpenedBySignal = true;
        m_view.m_isVisibleAssistant = setting.hasAssistant;
        SetTextMessage(setting.termMessage);
        SetAssistant();
        SetAnchorOffset(setting.anchor, setting.offset);
    }

    private void OnMessageClicked()
    {
        // Listeners hear the tap before a bubble opened by a signal starts to close.
        MessageClicked?.Invoke();
        CheckIfOpenedBySignal();
    }

    private void OnFadeClicked()
    {
        FadeClicked?.Invoke();
        CheckIfOpenedBySignal();
    }

    // Each line's listeners hear its end once and subscribe again for the next line.
    private void OnSpellAnimCompleted()
    {
        var listeners = SpellAnimCompleted;
        // Cleared before the call, so a handler that subscribes again for the next line while it
        // runs is kept.
        SpellAnimCompleted = null;
        listeners?.Invoke();
    }

    private void OnViewAnimationCompleted()
    {
        // The view reports the end of both fades. Its node is inactive only after the fade-out, so
        // a finished fade-in fires nothing.
        if (!m_view.Node.ActiveSelf)
        {
            m_signalBus.Fire(new SmallDialogCompletedSignal());
        }
    }

    /// <summary>
    /// The size is a suffix of the sprite's name: Female with "_mid" looks up
    /// "AssistantFemale_mid". Another assistant, or no sprite library, gives null.
    /// </summary>
    private Sprite? Portrait(string size) => _playerModel.assistantType switch
    {
        AssistantType.Female => _spritesLibrary?.FindSprite("AssistantFemale" + size),
        AssistantType.Male => _spritesLibrary?.FindSprite("AssistantMale" + size),
        _ => null,
    };
}

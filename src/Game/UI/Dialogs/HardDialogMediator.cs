/*
 * Connects the dialog model, which hands out the lines, to the panel that types them. A
 * HardDialogLoadedSignal sets the speaker, shows the panel and queues the first line. Each tap the
 * view passes on then brings the next line, or hides the panel once the model reports the dialog
 * completed. The end of the fade-out fires HardDialogCompletedSignal, so the model must already
 * hold the dialog when the loaded signal arrives.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>Drives the story dialog panel line by line and reports the end once the panel has faded out.</summary>
public class HardDialogMediator : ADialogMediator<HardDialogView>
{
    public const string AssistantFemaleBig = "AssistantFemale_big";
    public const string AssistantMaleBig = "AssistantMale_big";
    public const string KlodAssistantLocEvent1 = "KlodAssistantLocEvent1";
    public const string LaoAssistantLocEvent2 = "LaoAssistantLocEvent2";

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private HardDialogModel _hardDialogModel = null!;

    [Inject(Optional = true)]
    private SpritesLibrary? _spritesLibrary = null;

    /// <summary>
    /// Tells the end of a fade-out from the end of a fade-in, since the view reports both the same
    /// way.
    /// </summary>
    private bool m_isHideAnim;

    public override void Initialize()
    {
        base.Initialize();
        m_view.SkipClickedEvent += OnSkipClicked;
        m_view.HardDialogClickedEvent += OnHardDialogClicked;
        m_signalBus.Subscribe<HardDialogLoadedSignal>(OnHardDialoLoaded);
        AnimationCompletedEvent += OnDialogAnimationCompleted;
    }

    public override void Dispose()
    {
        m_view.SkipClickedEvent -= OnSkipClicked;
        m_view.HardDialogClickedEvent -= OnHardDialogClicked;
        m_signalBus.Unsubscribe<HardDialogLoadedSignal>(OnHardDialoLoaded);
        AnimationCompletedEvent -= OnDialogAnimationCompleted;
        base.Dispose();
    }

    public override void Hide()
    {
        // Set before the base call, because a view without a canvas group finishes its fade at
        // once and the completion handler reads this flag.
        m_isHideAnim = true;
        base.Hide();
    }

    public Sprite? GetAssistantAvatar(AssistantType type) => Portrait(Effective(type)) is { } key ? _spritesLibrary?.FindSprite(key) : null;

    public string GetAssistantName(AssistantType type) => Localization.Get(NameTerm(Effective(type)));

    /// <summary>
    /// Whether the panel can show this speaker: one with a portrait and a name, nobody, or the player's own assistant.
    /// Any other speaker would stand there with an empty ribbon.
    /// </summary>
    public static bool CanShow(AssistantType type) => type is AssistantType.Nope or AssistantType.Default || Portrait(type) is not null;

    public void OnNextHardDialogClicked()
    {
        // The view filters its own taps, but a caller coming this way bypasses that. While a line
        // types, this call does nothing; it doesn't complete the line as a tap would.
        if (!m_view.IsBusy)
        {
            OnHardDialogClicked();
        }
    }

    private void OnHardDialoLoaded(HardDialogLoadedSignal signal)
    {
        // A panel that is already up keeps its speaker and isn't shown again.
        if (m_view.Node.ActiveSelf)
        {
            return;
        }

        var assistant = signal.useDefaultAssistant ? _playerModel.assistantType : signal.assistantType;
        m_view.SetAvatar(GetAssistantAvatar(assistant));
        m_view.SetAssistantName(GetAssistantName(assistant));
        m_view.SetVisibleAssistant(assistant != AssistantType.Nope);
        m_view.m_isActiveFadeHandle = signal.activeFadeHandler;
        Show();
        // The view is busy while it fades in, so this line only waits in m_waitMessage and is
        // typed when the fade ends.
        SetNextTextMessage();
    }

    private void OnHardDialogClicked()
    {
        if (_hardDialogModel.IsCompletedDialog())
        {
            Hide();
            return;
        }

        SetNextTextMessage();
    }

    private void OnSkipClicked()
    {
        // Skipping then takes the ordinary tap path, so the dialog closes through the same Hide
        // and completion signal.
        _hardDialogModel.SkipDialog();
        OnHardDialogClicked();
    }

    private void SetNextTextMessage()
    {
        var item = _hardDialogModel.NextDialogItem();
        m_view.m_waitMessage = Localization.Get(item?.Term);
        m_view.ActivateSpellAnimation();
    }

    private void OnDialogAnimationCompleted()
    {
        // Both conditions must hold: a panel hidden with lines still left doesn't report the
        // dialog as completed.
        if (m_isHideAnim && _hardDialogModel.IsCompletedDialog())
        {
            m_signalBus.Fire(new HardDialogCompletedSignal());
        }

        m_isHideAnim = false;
    }

    private AssistantType Effective(AssistantType type) => type == AssistantType.Default ? _playerModel.assistantType : type;

    /// <summary>
    /// CanShow takes null here to mean a speaker the panel can't present, so a new speaker needs an
    /// entry both here and in NameTerm.
    /// </summary>
    private static string? Portrait(AssistantType type) => type switch
    {
        AssistantType.Female => AssistantFemaleBig,
        AssistantType.Male => AssistantMaleBig,
        AssistantType.Klod => KlodAssistantLocEvent1,
        AssistantType.Lao => LaoAssistantLocEvent2,
        _ => null,
    };

    private static string NameTerm(AssistantType type) => type switch
    {
        AssistantType.Female => Terms.UIMetaTexts.AVRORA,
        AssistantType.Male => Terms.UIMetaTexts.VICTOR,
        AssistantType.Klod => Terms.UIMetaHeads.CLAUDE,
        AssistantType.Lao => Terms.UIMetaHeads.L_A_O,
        _ => "",
    };
}

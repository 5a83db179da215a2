/*
 * Turns the change notices of a toggle into TabActivatedEvent, raised when the tab goes on and not
 * when it goes off. Changes from the toggle and calls to SetToggleState both end in
 * OnValueChanged, which drops a state equal to m_lastState and checks _blockSound before playing
 * the sound. Initialize has to run first, since it hooks up the toggle and the language change;
 * Dispose undoes both and drops the listeners.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.UI.Popups.Data;

/// <summary>A tab of the newer popups: a toggle with an upper-case label that reports being switched on, with the window sound.</summary>
public class CommonTabItem : ACachedMono
{
    public Label? m_label;
    public Toggle? m_toggle;

    [Inject(Optional = true)]
    private AudioController? _audioCtrl = null;

    private bool m_lastState;
    private string? nonLocalizedText;
    private bool _blockSound = true;

    public RectTransform? CachedRectTransform { get; set; }

    public event Action? TabActivatedEvent;

    /// <summary>Makes tab items from a template at run time: injected, initialised and hidden until placed.</summary>
    public sealed class Factory(Node template, Node? parent) : Factory<CommonTabItem>(() => Make(template, parent))
    {
        private static CommonTabItem Make(Node template, Node? parent)
        {
            var item = Node.Instantiate(template, parent).GetComponent<CommonTabItem>()
                ?? throw new InvalidOperationException("The tab template " + template.Name + " has no tab item");
            item.Initialize();
            item.SetVisible(false);
            return item;
        }
    }

    public bool IsOn => m_toggle?.IsOn == true;

    public override void Initialize()
    {
        base.Initialize();
        m_lastState = m_toggle?.IsOn == true;
        CachedRectTransform = Transform as RectTransform;
        m_toggle?.OnValueChanged.AddListener(OnValueChanged);
        Localization.LanguageChanged += OnLocalize;
    }

    public override void Dispose()
    {
        // The language event is static, so a subscription left behind would keep this item
        // reachable and still called after disposal.
        Localization.LanguageChanged -= OnLocalize;
        m_toggle?.OnValueChanged.RemoveAllListeners();
        CachedRectTransform = null;
        TabActivatedEvent = null;
        base.Dispose();
    }

    public override void OnEnabled() => _blockSound = false;

    public override void OnDisabled() => _blockSound = true;

    public void SetLabelLocalized(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // The key is kept rather than its translation, so that OnLocalize can look it up again
        // after each language change.
        nonLocalizedText = text;
        OnLocalize();
    }

    public void OnLocalize()
    {
        if (m_label is not null && nonLocalizedText is not null)
        {
            m_label.Text = Localization.Get(nonLocalizedText).ToUpperInvariant();
        }
    }

    /// <summary>Switches the tab by code, without the click sound; switching on still reports the tab.</summary>
    public void SetToggleState(bool state)
    {
        _blockSound = true;
        // Recording the opposite state lets the call through the repeat check in OnValueChanged.
        // With the toggle already on, SetToggleState(true) stores false here, so true counts as a
        // change and the tab is reported again.
        m_lastState = !state;
        if (m_toggle is not null)
        {
            // Assigning the value it already has would change nothing on the toggle, so the
            // handler is called directly in that case.
            if (m_toggle.IsOn == state)
            {
                OnValueChanged(state);
            }
            else
            {
                m_toggle.IsOn = state;
            }
        }

        _blockSound = false;
    }

    public void SetVisible(bool state)
    {
        Node.SetActive(state);
        _blockSound = !state;
    }

    public void SetToggleGroup(ToggleGroup group)
    {
        if (m_toggle is not null)
        {
            m_toggle.Group = group;
        }
    }

    private void OnValueChanged(bool state)
    {
        if (state == m_lastState)
        {
            return;
        }

        m_lastState = state;
        if (!state)
        {
            return;
        }

        TabActivatedEvent?.Invoke();
        // A toggle without a group yields null, and null != false is true, so the sound still
        // plays; a group on an inactive node mutes it.
        if (!_blockSound && m_toggle?.Group?.Node.ActiveInHierarchy != false)
        {
            _audioCtrl?.Play(AudioKey.UiWindow);
        }
    }
}

/*
 * Shows one language and follows later language changes. Initialize stores the key, fallback name
 * and code, then subscribes OnLocalize, which refreshes the text and the mark; OnDestroyed ends
 * the subscription. Call Initialize once per tile, since each call adds another listener and
 * subscription.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.UI.Language;

/// <summary>One language tile: its picture and name, a mark on the language in force, grey when it can't be chosen.</summary>
public class LanguageItemView : Component
{
    public Image? image;
    public Label? text;
    public Button? button;

    /// <summary>The look of a tile that can't be chosen.</summary>
    public Material? greyscaleMaterial;
    public Toggle? checkBox;

    private string _textKey = "";
    private string _textName = "";
    private string _langCode = "";

    public string LangCode => _langCode;

    public void Initialize(Sprite? sprite, string? key, Action onItemClicked, string? name, string? langCode, bool enabled)
    {
        if (image is not null)
        {
            image.Sprite = sprite ?? image.Sprite;
            // A tile that can't be chosen goes grey even with no material set; only a material
            // whose Grey is false prevents it.
            image.Grey = !enabled && (greyscaleMaterial?.Grey ?? true);
        }

        _textKey = key ?? "";
        _textName = name ?? "";
        _langCode = langCode ?? "";
        if (button is not null)
        {
            button.Interactable = enabled;
            if (enabled)
            {
                button.OnClick.AddListener(onItemClicked);
            }
        }

        // Called directly because the event tells only of later changes.
        OnLocalize();
        Localization.LanguageChanged += OnLocalize;
    }

    public override void OnDestroyed() => Localization.LanguageChanged -= OnLocalize;

    public void OnLocalize()
    {
        if (text is not null)
        {
            var translated = Localization.Get(_textKey);
            text.Text = string.IsNullOrEmpty(translated) ? _textName : translated;
        }

        // Each tile compares its own code, so one change clears the old mark and sets the new one.
        // The toggle's change event is not raised.
        checkBox?.SetIsOnWithoutNotify(Localization.LanguageCode == _langCode);
    }
}

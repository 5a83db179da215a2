using Glimmerdale.Engine.Text;

namespace Glimmerdale.Engine.UI;

/// <summary>Keeps the label on its node showing a term in the current language; setting the term translates at once.</summary>
public sealed class LocalizedLabel : Component
{
    string _term = "";

    public string Term
    {
        get => _term;
        set
        {
            _term = value ?? "";
            Translate();
        }
    }

    /// <summary>Applied to the translated text (upper case for tabs, a number filled in).</summary>
    public Func<string, string>? Format { get; set; }

    public override void OnCreated() => Translate();

    public override void OnEnabled()
    {
        Localization.LanguageChanged += Translate;
        Translate();
    }

    public override void OnDisabled() => Localization.LanguageChanged -= Translate;

    public override void OnDestroyed() => Localization.LanguageChanged -= Translate;

    void Translate()
    {
        if (!IsAlive || Node.GetComponent<Label>() is not { } label)
            return;
        var text = Localization.Get(_term);
        label.Text = Format != null && text.Length > 0 ? Format(text) : text;
    }
}

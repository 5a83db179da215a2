using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Core.Common;

/// <summary>A picture whose transparent pixels let the pointer through.</summary>
public sealed class ImageWithAlphaThreshold : Image
{
    private const float Threshold = 0.5f;

    public override void OnCreated() => AlphaHitThreshold = Threshold;
}

/// <summary>Gives the button's picture the disabled look while the button can't be pressed.</summary>
/// <remarks>Only the grey of the look is taken: the button's own colour steps go on tinting the picture.</remarks>
public sealed class ButtonWithDisabling : Component
{
    /// <summary>The shared grey look of buttons that can't be pressed.</summary>
    public const string DisabledMaterialPath = Ornica.Meta.Utility.ButtonOnClickController.DisabledMaterialPath;

    public Engine.Drawing.Material? disabledMaterial;
    public Image? targetImage;

    private Button? _button;

    public override void OnCreated()
    {
        _button = Node.GetComponent<Button>();
        targetImage ??= Node.GetComponent<Image>();
        disabledMaterial ??= Resources.Load<Engine.Drawing.Material>(DisabledMaterialPath);
    }

    public override void OnLateUpdate() => IsInteractable();

    /// <summary>The button's answer; as it is asked, the picture follows it.</summary>
    public bool IsInteractable()
    {
        var interactable = _button?.IsInteractable() ?? true;
        if (targetImage is not null)
        {
            targetImage.Grey = !interactable && (disabledMaterial?.Grey ?? true);
        }

        return interactable;
    }
}

/// <summary>The two faces of the game's one font family that a label can be set in.</summary>
public enum FontFace
{
    SemiBold = 0,
    ExtraBold = 1,
}

/// <summary>Sets the labels in the face that the current language needs: bold in the listed languages, the default face elsewhere.</summary>
/// <remarks>
/// The labels draw one family, so a face is only its weight: a replacement set in bold is always the extra-bold face,
/// whichever face is named for it.
/// </remarks>
public sealed class FixFontUtility : Component
{
    public string[] languages = [];
    public Label[] elements = [];
    public FontFace fontToReplace = FontFace.ExtraBold;
    public FontFace defaultFont = FontFace.SemiBold;

    public override void OnEnabled()
    {
        var bold = languages.Contains(Localization.Language) || defaultFont == FontFace.ExtraBold;
        foreach (var label in elements)
        {
            label.Bold = bold;
        }
    }
}

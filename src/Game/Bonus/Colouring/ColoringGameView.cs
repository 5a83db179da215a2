using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Bonus.Colouring;

/// <summary>One part of a picture to colour, as a button over its picture.</summary>
public sealed class ColoringElementView : Component
{
    public int id;
    public Button button = null!;

    private Image? _image;

    /// <summary>The part's picture, taken from the part's node when it is first shown.</summary>
    public Image? Picture => _image;

    public override void OnEnabled() => _image ??= Node.GetComponent<Image>();
}

/// <summary>A plain colouring view: a part, and a palette that comes up when the part is pressed.</summary>
public sealed class ColoringGameViewPopup : ABaseBigPopupView
{
    public Button backButton = null!;
    public Button albumButton = null!;
    public Node palettePanel = null!;
    public Button[] paletteList = [];
    public ColoringElementView element = null!;

    public event Action? OnButtonBackClicked;

    public override void Initialize()
    {
        base.Initialize();
        palettePanel.SetActive(false);
        backButton.OnClick.AddListener(() => OnButtonBackClicked?.Invoke());
        element.button.OnClick.AddListener(() => palettePanel.SetActive(true));
    }
}

public sealed class ColoringGameViewMediator : APopupMonoMediator<ColoringGameViewPopup>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.OnButtonBackClicked += CloseLastPopup;
    }

    public override void Dispose()
    {
        m_view.OnButtonBackClicked -= CloseLastPopup;
        base.Dispose();
    }
}

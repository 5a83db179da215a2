/*
 * Builds the language window as an empty grid and one hidden tile that serves as the pattern for
 * its entries. Build sizes the grid from the window's body and gives the view the grid, its
 * content node and the tile. Tile wires up the pattern's button, flag, name and checkbox, but
 * fills in no language.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Language;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The language window: a grid of tiles built from the language table.</summary>
public static class LanguagePopupTemplate
{
    // Three tiles side by side from 4:3 on, three rows for the eight languages, and still inside a 4:3 screen.
    private const float Width = 1300;
    private const float Height = 640;
    private const float TileWidth = 400;
    /// <summary>
    /// Each grid cell is 20 units taller than the tile, so three rows need 450 of the window's
    /// height.
    /// </summary>
    private const float TileHeight = 130;
    private const float FlagSize = 88;
    private const float CheckSize = 52;

    public static Node Build(Node root, ChooseLanguageView view)
    {
        var window = Windows.Frame(root, Terms.Windows.LANGUAGE, Width, Height);
        view.closeButton = window.Close;
        var size = window.Body.RectTransform!.Size;
        var content = Kit.Ui("Grid", window.Body, size.X - 40, size.Y - 40);
        var grid = content.AddComponent<Grid>();
        grid.CellSize = new Vector2(TileWidth, TileHeight + 20);
        grid.CellSpacing = new Vector2(KitLook.Padding / 2, 0);
        // Two or three languages sit as one centred row, not huddled at the left.
        grid.Align = LayoutAlign.Center;
        view.grid = grid;
        view.content = content;
        // The pattern hangs from the body rather than the grid, so it takes up no cell there.
        view.languageItemView = Tile(window.Body);
        return window.Root;
    }

    private static LanguageItemView Tile(Node parent)
    {
        var node = Kit.Inset(parent, TileWidth - 20, TileHeight);
        node.Name = "LanguageTile";
        var tile = node.AddComponent<LanguageItemView>();
        var hit = node.AddComponent<Engine.Drawing.Image>();
        hit.Color = Engine.Color.Clear;
        tile.button = node.AddComponent<Button>();
        // The flag spans -174 to -86 in a tile whose left edge is at -190. The knob only stands in
        // until a language's own picture is set.
        tile.image = Kit.Picture(Kit.Ui("Flag", node, FlagSize, FlagSize).At(-TileWidth / 2 + 70, 0), KitSprites.Knob, catchesPointer: false);
        tile.image.PreserveAspect = true;
        tile.greyscaleMaterial = Engine.Resources.Load<Engine.Drawing.Material>(Ornica.Meta.Utility.ButtonOnClickController.DisabledMaterialPath);
        tile.text = Kit.Text(Kit.Ui("Name", node, TileWidth - 220, TileHeight - 20).At(0, 0), null, KitLook.HeadingSize, KitLook.TextOnCream);
        var check = Kit.Ui("Check", node, CheckSize, CheckSize).At(TileWidth / 2 - 60, 0);
        var mark = Kit.Picture(check, Engine.Resources.Load<Engine.Drawing.Sprite>(Pictures.Icons.Check) ?? KitSprites.Knob, catchesPointer: false);
        tile.checkBox = check.AddComponent<Toggle>();
        tile.checkBox.Checkmark = mark;
        // The checkbox just shows which language is chosen; presses are meant for the tile's own
        // button.
        tile.checkBox.Interactable = false;
        // Keeps the pattern itself out of sight; a tile made from it has to be active to be seen.
        node.SetActive(false);
        return tile;
    }
}

/*
 * Builds the window that sets two saved states of one player next to each other. Build calls
 * Column twice, for the device and for the server, and each call returns a filled-in currency view
 * together with the button that chooses that side. Build then wires both pairs into the popup's
 * view and adds a loading overlay with a progress bar. The amounts are placeholders until the
 * currency views are given their data.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Conflict;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The save comparison: the device's progress and the server's side by side, each with its button.</summary>
public static class ConflictPopupTemplate
{
    private const float Width = 1400;
    private const float Height = 860;
    private const float ColumnWidth = 600;
    private const float CellSize = 110;
    private const float CellGap = 20;

    /// <summary>
    /// The grid's box has room for two rows of four, so the seven entries leave one cell free; a
    /// ninth would need a third row and a taller box.
    /// </summary>
    private static readonly (BoostersType Type, string Icon)[] Boosters =
    [
        (BoostersType.Marker, Pictures.Icons.PowerupMarker),
        (BoostersType.Glove, Pictures.Icons.PowerupGlove),
        (BoostersType.TwoRockets, Pictures.Icons.PowerupTwoRockets),
        (BoostersType.TwoDynamites, Pictures.Icons.PowerupTwoDynamites),
        (BoostersType.Joker, Pictures.Icons.PowerupJoker),
        (BoostersType.Stick, Pictures.Icons.LevelSpear),
        (BoostersType.Safe, Pictures.Icons.LevelHoopNet),
    ];

    public static Node Build(Node root, PlayerModelConflictPopupView view)
    {
        var window = Windows.Frame(root, Terms.Windows.CONFLICT_TITLE, Width, Height);
        view.closeButton = window.Close;
        Kit.Body(window.Body, Terms.Windows.CONFLICT_TEXT, Width - 200, 70).Node.At(0, 300);
        // The columns' centres at -330 and 330 leave 60 units between them and take up 1260 of the
        // window's 1400.
        var (local, keepLocal) = Column(window.Body, Terms.Windows.CONFLICT_DEVICE, -ColumnWidth / 2 - 30, "KeepDevice");
        var (server, keepServer) = Column(window.Body, Terms.Windows.CONFLICT_SERVER, ColumnWidth / 2 + 30, "TakeServer");
        view.localPlayerModelView = local;
        view.serverPlayerModelView = server;
        view.localProfileButton = keepLocal;
        view.serverProfileButton = keepServer;

        // Added to the window's root after the columns, so that it lies over them and over the
        // body.
        var overlay = Kit.Fill("Loading", window.Root);
        var dim = overlay.AddComponent<Image>();
        dim.Color = KitLook.CreamTop.WithAlpha(0.9f);
        Kit.Heading(overlay, Terms.Windows.CONFLICT_LOADING, 800).Node.At(0, 60);
        var bar = Kit.Slider(overlay, 700, 0f);
        // The slider serves only as a progress display, so the player must not be able to drag it.
        bar.Interactable = false;
        bar.Node.At(0, -40);
        view.loadingBg = overlay;
        view.progressBar = bar;
        return window.Root;
    }

    /// <summary>
    /// Returns the view and its button as a pair, so that the caller can't easily match one side's
    /// figures with the other side's button.
    /// </summary>
    private static (PlayerModelCurrencyView View, Button Choose) Column(Node body, string title, float x, string buttonName)
    {
        var column = Kit.Ui("Column", body, ColumnWidth, 560).At(x, -20);
        var inset = Kit.Inset(column, ColumnWidth, 440).At(0, 50);
        var view = column.AddComponent<PlayerModelCurrencyView>();
        Kit.Text(Kit.Ui("Title", inset, ColumnWidth - 40, 50).At(0, 180), title, KitLook.HeadingSize, KitLook.Heading);
        view.levelText = Kit.Text(Kit.Ui("Level", inset, ColumnWidth - 40, 46).At(0, 128), null, KitLook.BodySize, KitLook.TextOnCream);
        view.dollarText = Kit.Counter(inset, Icon(Pictures.Icons.CurrencyDollar), "0", 250, 64).Amount;
        view.dollarText.Node.Parent!.At(-140, 60);
        view.coinsText = Kit.Counter(inset, Icon(Pictures.Icons.CurrencyGold), "0", 250, 64).Amount;
        view.coinsText.Node.Parent!.At(140, 60);

        var cells = Kit.Ui("Boosters", inset, ColumnWidth - 40, 2 * CellSize + 10).At(0, -95);
        var grid = cells.AddComponent<Grid>();
        // The gap is part of the cell's width only: four cells of 130 take 520 of the 560
        // available, and two rows of 110 take 220 of 230.
        grid.CellSize = new Vector2(CellSize + CellGap, CellSize);
        grid.ColumnCount = 4;
        foreach (var (type, icon) in Boosters)
        {
            var cell = Kit.Ui("Booster_" + type, cells, CellSize, CellSize);
            Kit.Picture(cell, Icon(icon) ?? KitSprites.Knob, catchesPointer: false).PreserveAspect = true;
            var badge = Kit.Badge(cell, "0", 50);
            // Moves the badge as a whole, by its label's parent, to (37, -37), near the cell's
            // lower right corner.
            badge.Node.Parent!.At(CellSize / 2 - 18, -CellSize / 2 + 18);
            view.boosters.Add(new BoosterView(cell, type, badge));
        }

        var choose = Kit.Button(column, Terms.Windows.CONFLICT_CHOOSE, KitLook.Secondary, 420, KitLook.SmallButtonHeight);
        choose.Node.Name = buttonName;
        choose.Node.At(0, -235);
        return (view, choose);
    }


    /// <summary>
    /// Gives null when the picture can't be loaded; the booster cells then fall back to the knob,
    /// while the counters are passed the null.
    /// </summary>
    private static Sprite? Icon(string picture) => Resources.Load<Sprite>(picture);
}

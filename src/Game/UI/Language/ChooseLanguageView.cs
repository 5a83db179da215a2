/*
 * Keeps the tile grid hidden until the first completed popup animation, then sizes its cells to
 * the screen and shows it. The mediator fills it through CreateItem, one call per language, and
 * hears the close button through OnCloseButtonClicked.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Services;

namespace Glimmerdale.Game.UI.Language;

/// <summary>The language window: a grid of language tiles, three columns from 4:3 on and two on narrower screens.</summary>
public class ChooseLanguageView : ABasePopupView
{
    /// <summary>
    /// Slightly below 4:3 (about 1.333), so a 4:3 screen gets three columns without resting on an
    /// exact float compare.
    /// </summary>
    public const float NarrowAspect = 1.3f;

    public LanguageItemView? languageItemView;
    public Node? content;
    public Button? closeButton;
    public Grid? grid;

    public event Action? OnCloseButtonClicked;

    /// <summary>Columns for a screen of this aspect ratio.</summary>
    public static int ColumnsFor(float aspect) => aspect < NarrowAspect ? 2 : 3;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => OnCloseButtonClicked?.Invoke());
        grid?.Node.SetActive(false);
        AnimationCompletedEvent += SetUpGrid;
    }

    public override void Dispose()
    {
        AnimationCompletedEvent -= SetUpGrid;
        base.Dispose();
    }

    /// <summary>
    /// Returns null and makes nothing when the template or the content node is missing.
    /// </summary>
    public LanguageItemView? CreateItem(LanguageItem item, Action<LanguageItem> onClicked, bool enabled)
    {
        if (languageItemView is null || content is null)
        {
            return null;
        }

        var tile = Node.Instantiate(languageItemView.Node, content).GetComponent<LanguageItemView>()!;
        tile.Node.SetActive(true);
        tile.Initialize(item.icon is { } icon ? Engine.Drawing.Sprite.FromSvg(icon) : null, item.langKey, () => onClicked(item),
            item.langName, item.langCode, enabled);
        return tile;
    }

    private void SetUpGrid()
    {
        // Runs once: with no RectTransform the width comes from the cell size itself, so each
        // further run would shrink the cells again.
        AnimationCompletedEvent -= SetUpGrid;
        if (grid is null)
        {
            return;
        }

        var columns = ColumnsFor(Engine.Drawing.Screen.Aspect);
        grid.ColumnCount = columns;
        var width = grid.Node.RectTransform?.Size.X ?? grid.CellSize.X * columns;
        var gaps = grid.CellSpacing.X * (columns - 1);
        // Shares out what the gaps leave: width 620, spacing 10 and 3 columns give (620 - 20) / 3
        // = 200 per cell. The height is kept.
        grid.CellSize = new Vector2((width - gaps) / columns, grid.CellSize.Y);
        grid.Node.SetActive(true);
    }
}

/*
 * Ties the popup's close and play events to closing the popup between Initialize and Dispose, and
 * holds the item lists and the picked boosters. Both item-making methods go through MakeItems,
 * which fills a list from an injected factory. The select and deselect handlers turn an index into
 * an entry of the level model's offered boosters and add it to, or take it from,
 * m_selectedBoosters. Without the matching factory or the level model, these methods do nothing.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models.Data;
using Ornica.UI.Popups;
using Ornica.UI.Popups.Data;

namespace Ornica.Match3.UI;

/// <summary>The lobby's level-start popup: close and Play both close it; the window itself starts the level.</summary>
public sealed class StartLevelMediator : APopupMonoMediator<StartLevelView>
{
    public const int START_SIZE_TASK = 5;
    public const int START_SIZE_BOOSTER = 5;

    [Glimmerdale.Engine.Inject(Optional = true)]
    public TaskItem.Factory? m_tasksFactory;

    [Glimmerdale.Engine.Inject(Optional = true)]
    public BoosterItem.Factory? m_boostersFactory;

    [Glimmerdale.Engine.Inject(Optional = true)]
    public SpritesLibrary? m_spriteLibrary;

    [Glimmerdale.Engine.Inject(Optional = true)]
    public LevelModel? m_levelModel;

    public readonly List<TaskItem> m_taskItems = [];
    public readonly List<BoosterItem> m_boosterItems = [];
    /// <summary>
    /// Kept in the order picked; OnBoosterSelected checks Contains first, so a second pick of the
    /// same booster adds nothing.
    /// </summary>
    public readonly List<BoosterDataItem> m_selectedBoosters = [];

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PlayClickedEvent += OnPlayClicked;
    }

    public override void Dispose()
    {
        // Named methods, not lambdas, are subscribed so that these removals match the handlers
        // added in Initialize.
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.PlayClickedEvent -= OnPlayClicked;
        base.Dispose();
    }

    public void OnCloseClicked() => CloseLastPopup();

    public void OnPlayClicked() => CloseLastPopup();

    /// <summary>Makes the popup's task items, hidden under its tasks list.</summary>
    public void InitializeTaskItems() => MakeItems(m_taskItems, START_SIZE_TASK, m_view.GetTasksContent(), m_tasksFactory == null ? null : () => m_tasksFactory.Create());

    /// <summary>Makes the popup's booster items, hidden under its boosters list.</summary>
    public void InitializeBoosterItems() => MakeItems(m_boosterItems, START_SIZE_BOOSTER, m_view.GetBoostersContent(), m_boostersFactory == null ? null : () => m_boostersFactory.Create());

    /// <summary>Picks the level's offered booster at that place when it is there, on offer and in stock.</summary>
    public void OnBoosterSelected(int index)
    {
        // The range check must come before the indexer: with three offered, -1 and 3 are ignored
        // instead of throwing.
        if (m_levelModel?.avaliableBoosters is { } offered && index >= 0 && index < offered.Count
            && offered[index] is { isActive: true, amount: > 0 } booster && !m_selectedBoosters.Contains(booster))
        {
            m_selectedBoosters.Add(booster);
        }
    }

    public void OnBoosterDeselected(int index)
    {
        // Stock and offer state aren't checked here, so a booster that ran out after being picked
        // can still be put back.
        if (m_levelModel?.avaliableBoosters is { } offered && index >= 0 && index < offered.Count)
        {
            m_selectedBoosters.Remove(offered[index]);
        }
    }

    /// <summary>
    /// Appends without clearing: two calls with a count of 5 leave 10 items in the list.
    /// </summary>
    private static void MakeItems<T>(List<T> items, int count, Node? content, Func<T>? create)
        where T : Component
    {
        if (create == null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var item = create();
            item.Node.SetActive(false);
            // With no content node the item is still listed, hidden and not reparented.
            if (content != null)
            {
                item.Node.SetParent(content, false);
            }

            items.Add(item);
        }
    }
}

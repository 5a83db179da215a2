/*
 * Keeps a lookup from id to walkthrough element. Initialize fills it from the scene list and
 * subscribes to the add signal, through which later elements join; Dispose undoes both. Outside
 * that span m_items is null, and lookups return null.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Signals;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>Knows a scene's walkthrough elements by id: those placed in the scene and those that announce themselves later.</summary>
public sealed class TutorialOverlayScope : Component, IInitializable, IDisposable
{
    public List<TutorialOverlayItem> m_inScene = [];

    [Inject]
    private SignalBus m_signalBus = null!;

    private Dictionary<string, TutorialOverlayItem>? m_items;

    public void Initialize()
    {
        m_signalBus.Subscribe<TutAddOverlayItemSignal>(OnAddItem);
        m_items = [];
        foreach (var item in m_inScene)
        {
            // Assigning by key lets a later element with the same id replace the earlier one;
            // OnAddItem does the same.
            m_items[item.id] = item;
        }
    }

    public void Dispose()
    {
        m_signalBus.Unsubscribe<TutAddOverlayItemSignal>(OnAddItem);
        m_items?.Clear();
        m_items = null;
    }

    /// <summary>The live element of that id, or null.</summary>
    public TutorialOverlayItem? FindItemById(string? id)
    {
        if (string.IsNullOrEmpty(id) || m_items is null || !m_items.TryGetValue(id, out var item))
        {
            return null;
        }

        // A destroyed element can still be in the dictionary, so it is filtered out on lookup.
        return item.IsAlive ? item : null;
    }

    /// <summary>
    /// Initialize reads this list once, so a refill reaches the lookup only if it happens before
    /// that.
    /// </summary>
    public void GrabAllOverlayItemsFromScene() =>
        m_inScene = [.. Node.FindObjectsOfType<TutorialOverlayItem>(includeInactive: true)];

    private void OnAddItem(TutAddOverlayItemSignal signal)
    {
        if (m_items is not null && signal.item is TutorialOverlayItem item)
        {
            m_items[signal.itemId] = item;
        }
    }
}

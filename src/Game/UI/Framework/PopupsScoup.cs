using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>The scene's registry of popups by name, each made from its template on first use.</summary>
public sealed partial class PopupsScoup : IDisposable
{
    public const string RootOfPopups = "PopupsLayer";

    private Dictionary<string, IPopupMediator>? m_scoup = new(StringComparer.Ordinal);
    private readonly PlaceholderPopupFactory m_factory;

    [Inject(Id = RootOfPopups)]
    private RectTransform? m_rootPopups = null;

    public PopupsScoup(PlaceholderPopupFactory factory) => m_factory = factory;

    /// <summary>Tells whether the real-money store can be shown: once its prices are known.</summary>
    public static bool StoreAvailable() => global::Core.IAP.IAPManager.HasPrices();

    /// <summary>The store, or the no-connection notice while the store has no prices.</summary>
    public static string InAppStorePopup => StoreAvailable() ? InAppStorePopupName : NoConnectionPopup;

    /// <summary>The voucher shop while an event runs, the money shop otherwise.</summary>
    public static string GetMoneyPopup => PlayerModel.Instance?.IsActiveAnyEvent() == true ? GetVouchersPopup : GetMoneyPopupName;

    public IPopupMediator? GetPopupByName(string name)
    {
        var scoup = m_scoup ?? throw new ObjectDisposedException(nameof(PopupsScoup));
        if (scoup.TryGetValue(name, out var popup))
        {
            return popup;
        }

        // The store draws on a canvas of its own, so it sits at the scene's root.
        var root = name == InAppStorePopupName ? null : m_rootPopups;
        var made = m_factory.Create(name, root);
        if (made is not null)
        {
            scoup[name] = made;
        }

        return made;
    }

    public void Dispose()
    {
        m_scoup?.Clear();
        m_scoup = null;
    }
}

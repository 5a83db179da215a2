using Glimmerdale.Game.Lobby;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>A lobby screen that records what the rules asked of it.</summary>
public sealed class RecordingView : IMetaScreenView
{
    public List<EnvironmentalItemData> Shown { get; } = [];

    public List<PurchaseLocationAnimData> Purchases { get; } = [];

    public List<PurchaseLocationAnimData> Flashes { get; } = [];

    public Action? PendingPrestige { get; private set; }

    public bool? PanelsVisible { get; private set; }

    public IReadOnlyList<string?> GetItemSprites(int itemId) => ["a", "b", "c"];

    public bool IsSelectionInCenter(int itemId) => false;

    public void SetItemsData(IReadOnlyList<EnvironmentalItemData> items, bool inCenter)
    {
        Shown.Clear();
        Shown.AddRange(items);
    }

    public void ShowSelectedPopup(int itemId)
    {
    }

    public void PlayPurchaseAnimation(PurchaseLocationAnimData data, Action? onPrestigeArrived)
    {
        Purchases.Add(data);
        PendingPrestige = onPrestigeArrived;
    }

    public void CreateFlashEventLocationItem(PurchaseLocationAnimData data) => Flashes.Add(data);

    public void SwitchPanels(bool visible) => PanelsVisible = visible;

    public void RefreshBalances(float progress)
    {
    }
}

/// <summary>Windows and signals of the lobby, recorded by name.</summary>
public sealed class RecordingServices(int levels = 40) : ILobbyServices
{
    public List<string> Opened { get; } = [];

    public List<object[]> Parameters { get; } = [];

    public int VipUpdates { get; private set; }

    public void OpenPopup(string name, params object[] parameters)
    {
        Opened.Add(name);
        Parameters.Add(parameters);
    }

    public int LevelCount(PlayerModel model) => levels;

    public void FireUpdateVip() => VipUpdates++;

    public void FireLocationClear()
    {
    }

    public void FireMarkTessaTimerEnds()
    {
    }

    public void ShowBoosterTutor()
    {
    }

    public int Reloads { get; private set; }

    public List<Action> Delayed { get; } = [];

    public void ReloadLobby() => Reloads++;

    public void After(float seconds, Action action) => Delayed.Add(action);
}

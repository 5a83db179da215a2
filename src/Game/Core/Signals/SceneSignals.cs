namespace Glimmerdale.Game.Core.Signals;

/// <summary>Starts a tutorial by its id.</summary>
public sealed class StartTutorialSignal
{
    public string tutorialId = "";

    public static StartTutorialSignal Create(string id) => new() { tutorialId = id };
}

/// <summary>Moves a tutorial on to its next step.</summary>
public sealed class TutActivateNextStepSignal
{
    public string tutorialId = "";

    public static TutActivateNextStepSignal Create(string id) => new() { tutorialId = id };
}

/// <summary>An overlay item of a tutorial leaves the overlay.</summary>
public sealed class TutRemoveOverlayItemSignal
{
    public string itemId = "";

    public static TutRemoveOverlayItemSignal Create(string itemId) => new() { itemId = itemId };
}

public sealed class UnlockBuildingSlotsSignal
{
    public List<int> buildingSlots = [];
}

public sealed class FocusOnBuildingSignal
{
    public int buildingId;
}

public sealed class UpdateVipSignal;

/// <summary>The connection to the game server was lost.</summary>
public sealed class ConnectionLostSignal;

/// <summary>The connection to the game server is back.</summary>
public sealed class ConnectionRestoredSignal;

/// <summary>A tutorial overlay item joins the overlay; the item is the scene component that marks it.</summary>
public sealed class TutAddOverlayItemSignal
{
    public string itemId = "";
    public Glimmerdale.Engine.Component? item;

    public static TutAddOverlayItemSignal Create(string itemId, Glimmerdale.Engine.Component item) =>
        new() { itemId = itemId, item = item };
}

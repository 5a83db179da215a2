namespace Ornica.UI.Signals;

/// <summary>Opens a popup by name; the callback runs when the popup closes itself.</summary>
public sealed class OpenPopupSignal
{
    public string popupName = "";
    public Action? OnPopupClosed;
    public object[]? customParams;

    public static OpenPopupSignal Create(string name, Action? onPopupClosed, object[]? customParams) =>
        new() { popupName = name, OnPopupClosed = onPopupClosed, customParams = customParams };
}

/// <summary>Asks the popup stack to close its top popup.</summary>
public sealed class CloseLastPopupSignal;

/// <summary>Asks the popup stack to close every popup.</summary>
public sealed class CloseAllPopupSignal;

/// <summary>The top popup has finished closing.</summary>
public sealed class LastPopupClosedSignal
{
    public string popupName = "";

    public static LastPopupClosedSignal Create(string name) => new() { popupName = name };
}

/// <summary>A lottery began from the named popup.</summary>
public sealed class LotteryStartedSignal
{
    public string popupName = "";

    public static LotteryStartedSignal Create(string name) => new() { popupName = name };
}

public sealed class OpenLotterySignal;

public sealed class InAppStoreHidedSignal;

public sealed class HideLotteryHintSignal;

public sealed class LocationItemClicked;

public sealed class LocationItemSelected;

public sealed class ShowDailyOfferSignal
{
    public Action? Callback;
}

/// <summary>The kinds of notice the advert popup shows.</summary>
public enum AdvertismentType
{
    Notice = 0,
    Dialog = 1,
}

/// <summary>The answers of the advert popup.</summary>
public enum AdvertismentResponseType
{
    Ok = 0,
    Yes = 1,
    Not = 2,
}

/// <summary>Opens the advert notice with its texts.</summary>
public sealed class OpenGameAdvertismentSignal
{
    public AdvertismentType type;
    public string title = "";
    public string message = "";

    public static OpenGameAdvertismentSignal Create(AdvertismentType type, string title, string message) =>
        new() { type = type, title = title, message = message };
}

/// <summary>The player answered the advert notice.</summary>
public sealed class AdvertismentResponseSignal
{
    public AdvertismentResponseType type;

    public static AdvertismentResponseSignal Create(AdvertismentResponseType type) => new() { type = type };
}

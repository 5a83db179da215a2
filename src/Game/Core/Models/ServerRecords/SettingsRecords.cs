namespace Ornica.UI.Popups.Data;

/// <summary>The production version on the game server for the iPhone build.</summary>
public class IOSSettings
{
    public float productionVersion;
}

/// <summary>The production version for the Android build; nothing reads it.</summary>
public class AndroidSettings
{
    public float productionVersion;
}

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The bonus games' windows: the ticket lottery, the card pick, the colouring event's windows and the island's bonus windows.</summary>
public static class BonusWindows
{
    public static void Register()
    {
        LotteryTemplates.Register();
        CardGameTemplates.Register();
        WheelTemplates.Register();
        DailyCalendarTemplates.Register();
        PaletteShopTemplates.Register();
        AlbumTemplates.Register();
        PaintingGallery.Register();
    }
}

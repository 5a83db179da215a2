using Glimmerdale.Engine;

namespace Glimmerdale.Scenes;

/// <summary>
/// The composition root: what the game's rules need of the content, the scenes and the host, bound once at boot in
/// the project container as narrow interfaces. A reset rebuilds the project container from here, so every run and
/// every test starts from the same bindings; a test stands in for one with <see cref="Container.Substitute{T}"/>.
/// </summary>
public static class GameRoot
{
    /// <summary>Makes this root fill the project container; safe to call again.</summary>
    public static void Install() => Container.AddRoot(Bind);

    private static void Bind(Container container)
    {
        BindContent(container);
        BindMatch3(container);
        BindIsland(container);
        container.Bind<Ornica.Common.Managers.IWeekendEvent, Game.Social.Weekend.WeekendEvent>().AsSingle();
        container.Bind<Game.Social.Friends.IServerTime, Game.Social.Friends.StudioServerTime>().AsSingle();

        // The game's own tops until the online installer puts the server's in their place.
        container.Bind<Ornica.Common.Managers.ISeasonTops, Ornica.Common.Managers.TrackerSeasonTops>().AsSingle();
        container.Bind<Game.Social.Crowns.IFriendsTops>().FromMethod(_ => Game.Social.Crowns.TopController.Instance).AsSingle();
    }

    private static void BindIsland(Container container)
    {
        container.Bind<Game.Core.IIslandRecords, Game.Core.IslandRecords>().AsSingle();
        container.Bind<Game.Core.IFriendIds, Game.Core.TrackerFriends>().AsSingle();
        container.Bind<Game.Core.ICardCollections>().FromMethod(_ => Game.Social.Lives.LivesRefillBonus.Attach(new Game.Bonus.Cards.CardsCollectionProvider())).AsSingle();
        container.Bind<Game.Core.ILifeServer, Track.OlderLifeServer>().AsSingle();
        container.Bind<Game.Core.IBoosterPrices, Core.UnpricedBoosters>().AsSingle();
        container.Bind<Game.Core.ICrownChest, Core.NoCrownChest>().AsSingle();
        container.Bind<Game.Core.IIslandEvents, Game.Island.Events.IslandEventLevels>().AsSingle();
        container.Bind<Ornica.Meta.Utility.IFlightAnchors, Core.NoFlightAnchors>().AsSingle();
        container.Bind<Track.ITopCache, Game.Social.Tops.SharedTopCache>().AsSingle();
        container.Bind<Track.IDailyBonuses, Game.Island.Hub.IslandDailyBonuses>().AsSingle();
        container.Bind<Track.IPlayerRecordSaves, Track.IslandPlayerSaves>().AsSingle();
    }

    private static void BindContent(Container container)
    {
        container.Bind<Ornica.Services.IContentTables, Core.ContentTables>().AsSingle();
        container.Bind<Ornica.Services.IContentDrawings, Core.ContentDrawings>().AsSingle();
        container.Bind<Ornica.Core.Settings.ISystemLanguage, Ornica.Core.Settings.CultureLanguage>().AsSingle();
        container.Bind<Ornica.Core.Settings.IScreenModes, Core.WindowScreenModes>().AsSingle();
    }

    private static void BindMatch3(Container container)
    {
        container.Bind<Ornica.Match3.ILevelFolders, Match3.ContentLevelFolders>().AsSingle();
        container.Bind<Ornica.Match3.ILevelCatalogue, Match3.ContentLevelCatalogue>().AsSingle();
        container.Bind<Ornica.Match3.IPictureOrder, Match3.SpriteOrder>().AsSingle();
        container.Bind<Game.Social.Crowns.ICrownLevelList>().FromMethod(_ => new Ornica.Match3.CrownLevelList(() => Match3.Match3Catalogue.Data)).AsSingle();
    }
}

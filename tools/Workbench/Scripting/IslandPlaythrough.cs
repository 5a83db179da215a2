using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Workbench.Driving;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.UI;

namespace Glimmerdale.Workbench.Scripting;

/// <summary>
/// A script's <c>island NAME</c>: plays the island by taps as a player who comes back every hour, until the location
/// NAME is open, chosen on the map and its stage stands under the HUD. Each visit feeds the birds when they are hungry,
/// then buys, cheapest first, whatever the shop and the tasks window sell that the coins pay for, reading every dialog
/// on; with nothing left to buy the player quits, waits an hour and comes back through the lobby's way in. The location
/// windows are taken by their buttons and the map's mark of the new location is chosen. Only the clock is moved.
/// </summary>
public static class IslandPlaythrough
{
    private const float Pause = 0.5f;
    private const int VisitsAllowed = 120;
    private const int StepsPerVisit = 400;
    private const float BesideWindow = 12;
    private static readonly TimeSpan AnHour = TimeSpan.FromMinutes(61);
    private static readonly string[] WindowButtons = ["Skip", "Ok", "OK", "Accept", "Continue", "Collect", "Claim", "Take"];

    /// <summary>
    /// Plays to the goal; "NAME N" stops sooner, once the current location's happiness has reached N, so that the last
    /// steps can be played by hand in the window.
    /// </summary>
    public static string Run(GameDriver driver, string rest)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var goal = words.FirstOrDefault() ?? "";
        if (!Enum.TryParse<LocationType>(goal, out var location))
            throw new DriverException($"'{goal}' is no island location");
        int? stopAt = words.Length > 1 && int.TryParse(words[1], System.Globalization.CultureInfo.InvariantCulture, out var at) ? at : null;
        var visits = 0;
        var bought = 0;
        var feedings = 0;
        while (true)
        {
            ComeIn(driver);
            for (var step = 0; ; step++)
            {
                if (step > StepsPerVisit)
                    throw new DriverException($"a visit to the island did not settle; on screen:\n{SceneQuery.Tree()}");
                if (Arrived(location))
                    return $"island: {goal} reached after {visits} visits, {feedings} feedings and {bought} purchases";
                if (stopAt is { } margin && OnIsland() && Happiness() >= margin)
                    return $"island: {Happiness()} happiness at {Player.CurrentLocation} after {visits} visits, {feedings} feedings and {bought} purchases";
                if (ChooseOnMap(driver, location) || TakeWindow(driver))
                    continue;
                if (Press(driver, "Feed"))
                {
                    feedings++;
                    driver.Wait(3);
                    continue;
                }

                if (BuyCheapest(driver))
                {
                    bought++;
                    continue;
                }

                break;
            }

            if (++visits > VisitsAllowed)
                throw new DriverException($"{goal} was not open after {VisitsAllowed} visits ({feedings} feedings, {bought} purchases)");
            ComeBackLater(driver);
        }
    }

    // The player quits and comes back an hour later. A restarted game's clock starts where the driver's did, so the
    // time already played is put back on it first.
    private static void ComeBackLater(GameDriver driver)
    {
        var left = driver.Host.FakeClock.GetUtcNow();
        driver.Restart();
        driver.AdvanceClock(left - driver.Host.FakeClock.GetUtcNow() + AnHour);
    }

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    private static bool OnIsland() => SceneManager.ActiveScene?.Name == LoadingSceneUIController.HubSceneName;

    // The HUD stands over the goal's own stage once its feed button can be reached.
    private static bool Arrived(LocationType location) =>
        OnIsland() && Player.CurrentLocation == location && Player.OpenedLocations.Contains(location)
        && SceneQuery.VisibleNodes().Any(n => n.Name == "Feed" && Pointer.IsReachable(n, out _))
        && Node.FindObjectOfType<LocationChangerManager>() is not { IsChangingLocation: true };

    // From the title through the lobby to the island, as the lobby's way in leads.
    private static void ComeIn(GameDriver driver)
    {
        for (var step = 0; !OnIsland() || !SceneQuery.VisibleNodes().Any(n => n.Name == "Feed"); step++)
        {
            if (step > StepsPerVisit)
                throw new DriverException($"the island could not be reached; on screen:\n{SceneQuery.Tree()}");
            // The title's Play, never the lobby's, which would start a level.
            var lobby = SceneQuery.VisibleNodes().Any(n => n.Name == "Island");
            if (!OnIsland() && (WindowButtons.Any(name => Press(driver, name)) || Press(driver, "Island") || (!lobby && Press(driver, "Play")) || Press(driver, "Close")))
                driver.Wait(2);
            else if (!OnIsland())
                driver.Tap(new Vector2(driver.Size.Width / 2f, driver.Size.Height / 2f));
            driver.Wait(Pause);
        }

        driver.Wait(4);
    }

    private static bool ChooseOnMap(GameDriver driver, LocationType location)
    {
        if (Node.FindObjectOfType<LocationsUIContoller>() is not { IsAlive: true, Node.ActiveInHierarchy: true } map)
            return false;
        var mark = map.Node.GetComponentsInChildren<LocationMarkUIController>().FirstOrDefault(m => m.Node.Name == location.ToString());
        if (mark?.m_buttonController is { } button && TapIfReachable(driver, button.Node))
        {
            driver.Wait(4);
            return true;
        }

        return Press(driver, "Close");
    }

    // A dialog is read on, a window taken by its way on; the shop and the tasks window are left to the buying.
    private static bool TakeWindow(GameDriver driver)
    {
        if (WindowButtons.Any(name => Press(driver, name)))
        {
            driver.Wait(1);
            return true;
        }

        return false;
    }

    // The cheapest item open to the location's happiness, not yet owned and paid for by the coins: its card, then Buy.
    private static bool BuyCheapest(GameDriver driver)
    {
        var coins = PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Coins);
        foreach (var (hudButton, tabs) in new[] { ("Quests", Array.Empty<string>()), ("Shop", new[] { "Top0", "Top1", "Top2" }) })
        {
            if (!Open(driver, hudButton))
                continue;
            foreach (var tab in tabs.DefaultIfEmpty(""))
            {
                if (tab.Length > 0 && !Press(driver, tab))
                    continue;
                driver.Wait(1);
                var card = SceneQuery.VisibleNodes().Select(n => n.GetComponent<ShopCard>())
                    .OfType<ShopCard>()
                    .Where(c => c.Item is { IsBought: false } item && item.Cost <= coins && item.IsUnlockedByHappinessPoints(Happiness()))
                    .OrderBy(c => c.Item!.Cost).FirstOrDefault();
                if (card is null || !(TapIfReachable(driver, card.Node) || (ScrollTo(driver, card.Node) && TapIfReachable(driver, card.Node))))
                    continue;
                driver.Wait(1);
                if (Press(driver, "Buy"))
                {
                    driver.Wait(5);
                    return true;
                }
            }

            Press(driver, "Close");
            driver.Wait(1);
        }

        return false;
    }

    // A card beyond the list's edge: the list is dragged along, as a player looks further.
    private static bool ScrollTo(GameDriver driver, Node card)
    {
        if (card.GetComponentInParent<Engine.UI.ScrollView>() is not { } list || SceneQuery.WindowPoint(list.Node) is not { } middle)
            return false;
        for (var tries = 0; tries < 4 && !Pointer.IsReachable(card, out _); tries++)
        {
            var toward = card.Transform.Position.X > list.Transform.Position.X ? -1 : 1;
            driver.Drag(middle, middle + new Vector2(toward * driver.Size.Width / 4f, 0));
            driver.Wait(1);
        }

        return Pointer.IsReachable(card, out _);
    }

    private static int Happiness() =>
        PlayerManager.Instance.Wallet.GetLocationHappinessInfo(Player.CurrentLocation)?.HappinessCount ?? 0;

    private static bool Open(GameDriver driver, string hudButton)
    {
        if (!Press(driver, hudButton))
            return false;
        driver.Wait(2);
        return true;
    }

    private static bool Press(GameDriver driver, string name)
    {
        var target = SceneQuery.VisibleNodes().LastOrDefault(n => (n.Name == name || SceneQuery.Caption(n) == name) && SceneQuery.IsClickable(n) && Pointer.IsReachable(n, out _));
        return target is not null && TapIfReachable(driver, target);
    }

    private static bool TapIfReachable(GameDriver driver, Node node)
    {
        if (!node.ActiveInHierarchy || !Pointer.IsReachable(node, out _) || SceneQuery.WindowPoint(node) is not { } point)
            return false;
        driver.Tap(point);
        driver.Wait(Pause);
        return true;
    }
}

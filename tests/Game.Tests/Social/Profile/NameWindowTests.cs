/*
 * Runs the name window through the hub that opens it. The constructor registers the assets and
 * templates, prepares the player, builds the hub and points its named template at the window under
 * test. Tests then open the window with Open, edit it and confirm through Rename, and use Saved to
 * read the result back from storage. Player, by contrast, is the live data in PlayerManager, which
 * the tests set up before opening. Social names come from a controller shared with the login
 * manager.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Tests.Social.Profile;

/// <summary>The island's name window as the hub opens it: the name typed and the avatar picked are what gets saved.</summary>
[Collection(DataCollection.Name)]
public sealed class NameWindowTests : IDisposable
{
    /// <summary>
    /// The waits are a tenth of a second longer than the popup's own times, so its animation has
    /// finished before anything is checked.
    /// </summary>
    private const float Shown = BaseUIController.POPUP_TIME + 0.1f;
    private const float Hidden = BaseUIController.POPOUT_TIME + 0.1f;

    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    private readonly MetaUIManager _hub;
    private readonly Track.FaceBookController _social;

    public NameWindowTests()
    {
        // The data scope is created by its field initialiser before this line, so its folder can
        // be handed to the host. With failOnError set, a logged error is meant to fail the test as
        // well.
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Engine.Drawing.Screen.SetWindowSize(1280, 720);
        Engine.Drawing.Sprite.RegisterLoader();
        IslandAssets.Register();
        Glimmerdale.Scenes.Island.IslandWorldScene.Register();
        IslandHubScene.Register();
        Resources.Register(Glimmerdale.Game.Online.ProfileImagesData.ResourcePath, Glimmerdale.Scenes.Online.Avatars.ProfileImagesTable.Build);
        _social = new Node("Social").AddComponent<Track.FaceBookController>();
        Ornica.Common.Managers.LoginManager.Instance.FBController = _social;
        Glimmerdale.Game.Island.MetaTutorialManager.IsTutorial = false;
        // The current location is also listed as opened, so the hub is built for a consistent
        // player.
        Player.CurrentLocation = LocationType.ParrotsTree;
        Player.OpenedLocations = [LocationType.ParrotsTree];
        _hub = IslandHud.Build().Hub;
        // The hub looks its windows up by name, so the template must be in place before the first
        // opening.
        _hub.m_namedTemplates[PopupsScoup.IslandNameWindow] = SocialWindowTemplates.Name;
        _host.Step(1);
    }

    public void Dispose()
    {
        // The host is closed before the data scope whose folder it was given.
        _host.Dispose();
        _data.Dispose();
    }

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    private InputNameUIController Open()
    {
        _hub.OnChangeNameClicked(true);
        _host.RunSeconds(Shown);
        // The window is found among the children of the hub's menu parent; First throws if opening
        // produced none.
        return _hub.m_menusParent!.Children.Select(c => c.GetComponent<InputNameUIController>()).First(w => w is not null)!;
    }

    private void Rename(InputNameUIController window, string name)
    {
        window.m_inputField!.Text = name;
        window.m_okButton!.OnClick.Invoke();
        // The save is read only after the window has had time to close.
        _host.RunSeconds(Hidden);
    }

    private static PlayerData Saved()
    {
        // A fresh object is filled from storage, so a value that changed only in memory cannot
        // pass for a saved one.
        var saved = new PlayerData();
        DataManager.LoadPlayerData(saved);
        return saved;
    }

    [Fact]
    public void A_new_name_keeps_the_stored_avatar_and_a_picked_one_is_saved_with_it()
    {
        Player.PlayerName = "Robin";
        Player.PlayerAvatarID = 7;
        var window = Open();
        var selector = window.m_avatarSelector!;
        Assert.Equal("Robin", window.m_inputField!.Text);
        Assert.True(selector.Units.Single(unit => unit.Selected).Id == 7);

        Rename(window, "Robert");
        Assert.Equal(("Robert", 7), (Saved().PlayerName, Saved().PlayerAvatarID));

        // Another picture picked in the grid goes with the next name, and lets OK be pressed even for a short text.
        Open();
        window.m_inputField.Text = "Ro";
        Assert.False(window.IsOkInteractable);
        // The social picture is passed over, and so is 7, which would make an unchanged avatar
        // look like a saved choice.
        var other = selector.Units.First(unit => !unit.IsFacebook && unit.Id != 7);
        selector.OnUnitClick(other);
        Assert.True(window.IsOkInteractable);
        Rename(window, "Robyn");
        Assert.Equal(("Robyn", other.Id), (Saved().PlayerName, Saved().PlayerAvatarID));
    }

    [Fact]
    public void Cancelling_puts_the_stored_name_back_and_a_reopened_window_saves_the_stored_avatar()
    {
        Player.PlayerName = "Robin";
        Player.PlayerAvatarID = 7;
        var window = Open();
        window.m_inputField!.Text = "Someone";
        // Both the text and the avatar are changed before cancelling, so each has to be discarded.
        window.m_avatarSelector!.OnUnitClick(window.m_avatarSelector.Units.First(unit => !unit.IsFacebook && unit.Id != 7));
        window.m_cancelButton!.OnClick.Invoke();
        _host.RunSeconds(Hidden);
        Assert.Equal("Robin", window.m_inputField.Text);

        Open();
        Rename(window, "Robert");
        // The avatar is 7 again although another was picked earlier, so the abandoned choice did
        // not survive the reopening.
        Assert.Equal(("Robert", 7), (Saved().PlayerName, Saved().PlayerAvatarID));
    }

    [Fact]
    public void With_no_stored_name_the_social_name_is_proposed_only_while_signed_in()
    {
        // Taking a social name fills an empty stored name, so the stored one is cleared after it.
        Player.FbUserName = "Lena";
        Player.PlayerName = "";
        Ornica.Common.Managers.LoginManager.Instance.FBController = _social;
        // The same stored social name gives an empty proposal while signed out and Lena while
        // signed in; a stored player name then takes precedence over it.
        _social.isLogined = false;
        Assert.Equal("", InputNameUIController.UserName);

        _social.isLogined = true;
        Assert.Equal("Lena", InputNameUIController.UserName);
        Player.PlayerName = "Robin";
        Assert.Equal("Robin", InputNameUIController.UserName);
    }
}

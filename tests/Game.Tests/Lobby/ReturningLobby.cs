using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>A headless game whose player is past the first lessons; a test sets the player up, then loads the lobby.</summary>
public sealed class ReturningLobby : IDisposable
{
    private readonly DataScope _data = new();

    public ReturningLobby()
    {
        Host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        Player.PrivacyAccepted = true;
    }

    public HeadlessHost Host { get; }

    public PlayerModel Player => PlayerModel.Instance!;

    /// <summary>Loads the lobby and lets its panels come in.</summary>
    public MetaScreenView Load(float settle = 2)
    {
        Host.Load("MetaUI");
        Host.RunSeconds(settle);
        return Node.FindObjectOfType<MetaScreenView>()!;
    }

    /// <summary>The player as the save file on disk has it.</summary>
    public static PlayerModel Saved()
    {
        var saved = new PlayerModel();
        Assert.True(LocalDataStoreService.TryLoadFromLocal<PlayerModel>(saved));
        return saved;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>The help that the lobby asks for as it starts plays once the tutorial has started with the scene.</summary>
[Collection(DataCollection.Name)]
public sealed class StartUpHelpTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(3, "CanBuyItems")]
    [InlineData(4, null)]
    public void The_lobby_of_level_three_tells_how_to_buy_items(int level, string? chain)
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        PlayerModel.Instance!.level = level;
        host.Load("MetaUI");
        host.RunSeconds(3);

        var runner = CasinoTutorialController.Instance!;
        Assert.Equal(chain is not null, runner.IsHelpStateNow);
        Assert.Equal(chain, runner.IsHelpStateNow ? runner.CurrentChain?.Name : null);
    }
}

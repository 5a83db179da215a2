/*
 * Builds the level heroine and checks, for each of her three poses, which mouth and brows are
 * switched on.
 */
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Scenes.Match3.Hud;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Tessa's faces beside the board: she smiles at the start, grins at a win and never gasps at one.</summary>
[Collection(DataCollection.Name)]
public sealed class LevelHeroineTests : IDisposable
{
    private readonly ReturningLobby _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("start", "mouth_closed", "brows")]
    [InlineData("win", "mouth_open", "brows_up")]
    [InlineData("lost", "mouth_closed", "brows")]
    public void Each_pose_shows_its_own_face(string pose, string mouth, string brows)
    {
        var heroine = LevelHeroine.Build();
        var rig = pose switch
        {
            "start" => heroine._levelStart!,
            "win" => heroine._levelWin!,
            _ => heroine._levelLost!,
        };
        // Mouths come before brows because the filtered names are compared in this order with the
        // expected mouth and brows. The match is exact, so a second active mouth fails, and a part
        // the rig lacks counts as hidden.
        string[] faces = ["mouth_closed", "mouth_open", "mouth_o", "brows", "brows_up"];

        Assert.Equal([mouth, brows], faces.Where(part => rig.Find(part)?.ActiveSelf == true));
    }
}

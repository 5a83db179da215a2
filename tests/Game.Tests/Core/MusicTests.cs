/*
 * Checks which piece MetaMusicController plays for a scene and how it changes from one to the
 * next. The constructor registers four empty scenes under the names the controller knows and gives
 * it silent pieces that can be told apart by name. Loading a scene or calling PlaySceneMusic picks
 * the piece, and stepping the game at sixty steps a second carries the fades on.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class MusicTests : IDisposable
{
    private readonly DataScope _data;
    /// <summary>
    /// This initialiser runs before the constructor's reset, so the model is handed to the
    /// controller explicitly.
    /// </summary>
    private readonly PlayerModel _model = new();
    private readonly MetaMusicController _music;

    public MusicTests()
    {
        StaticState.ResetAll();
        _data = new DataScope();
        foreach (var name in new[] { "MetaUI", "LocationEventsScreen", "Gameplay", "MenuPlusMeta" })
        {
            SceneRegistry.Register(name, ctx => new Node(ctx.Name));
        }

        _music = MetaMusicController.Instance;
        _music.SetPlayerModel(_model);
        _music.match3Music = Piece("level");
        _music._markTessaEventMusic = Piece("mark_tessa");
        _music._christmasEventMusic = Piece("christmas");
        _music.locationsMusic = [new LocationMusicData { location = LocationType.Tahoe, audioClip = Piece("tahoe") }];
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _data.Dispose();
    }

    [Fact]
    public void A_scene_with_the_same_piece_goes_on_and_another_piece_takes_over_two_seconds_into_the_fade()
    {
        SceneManager.Load("MetaUI");
        GameLoop.Step(200);
        // Kept to show that the piece goes on from here in the next scene; a restart would put the
        // time back near zero.
        var time = _music.Time;
        SceneManager.Load("LocationEventsScreen");
        GameLoop.Step(2);
        Assert.Equal("tahoe", _music.CurrentClip?.Name);
        Assert.True(_music.Time > time);

        _music.PlaySceneMusic("Gameplay");
        // The change comes at two seconds, or 120 steps: after 115 the old piece still plays, and
        // ten more bring the new one.
        GameLoop.Step(115);
        Assert.Equal("tahoe", _music.CurrentClip?.Name);
        GameLoop.Step(10);
        Assert.Equal("level", _music.CurrentClip?.Name);
        // The scene asks for the piece that already plays, so it goes on and its volume finishes
        // rising to full.
        SceneManager.Load("Gameplay");
        GameLoop.Step(200);
        Assert.Equal("level", _music.CurrentClip?.Name);
        Assert.Equal(1f, _music.Volume, 2);
    }

    /// <summary>
    /// The Mark and Tessa event wins when both run, and the location's own piece is used when
    /// neither does.
    /// </summary>
    [Theory]
    [InlineData(true, true, "mark_tessa")]
    [InlineData(false, true, "christmas")]
    [InlineData(false, false, "tahoe")]
    public void In_the_lobby_a_running_event_chooses_the_music(bool markTessa, bool christmas, string piece)
    {
        _model.MarkTessaEventActive = markTessa;
        _model.ChristmasEventActive = christmas;
        SceneManager.Load("MetaUI");
        GameLoop.Step(2);
        Assert.Equal(piece, _music.CurrentClip?.Name);
    }

    [Fact]
    public void An_unknown_scene_stops_the_music_and_a_volume_set_while_off_is_ignored()
    {
        SceneManager.Load("MetaUI");
        GameLoop.Step(2);
        SceneManager.Load("MenuPlusMeta");
        GameLoop.Step(2);
        Assert.False(_music.IsPlaying);

        _music.SetMusicEnabled(false);
        // If this volume were stored while the music is off, the last check would find 0.3 instead
        // of 1.
        _music.SetVolume(0.3f, 0f);
        _music.SetMusicEnabled(true);
        SceneManager.Load("MetaUI");
        // 250 steps are a little over four seconds, so the fade-in is over before the volume is
        // read.
        GameLoop.Step(250);
        Assert.Equal(1f, _music.Volume, 2);
        Assert.True(Glimmerdale.Game.Core.PlayerPrefsManager.GetMusicEnabled());
    }

    /// <summary>
    /// At 45 seconds a piece outlasts the longest test, which steps under ten, so it cannot end by
    /// itself.
    /// </summary>
    private static AudioClip Piece(string name) => AudioClip.Silent(name, 45f);
}

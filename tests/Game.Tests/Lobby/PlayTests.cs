/*
 * Presses the lobby's play button through MetaScreenMediator and reads from RecordingServices
 * which popup opened. Every press made by Play gets a new mediator and new services, while the
 * model and the view last for the whole test, so state such as StartPowerupUnlockLevel passes from
 * the press to the later lobby visit. The booster tests rely on that: play one level early, raise
 * the level, then ask a new mediator to present the booster.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Lobby;

[Collection(DataCollection.Name)]
public sealed class PlayTests : IDisposable
{
    private readonly DataScope _scope = new();
    private readonly PlayerModel _model = new();
    private readonly RecordingView _view = new();

    /// <summary>
    /// Gives the model its record for location 0; without a record for the current location the
    /// play button opens nothing.
    /// </summary>
    public PlayTests() => _model.CheckLocationProgress(0, true);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Returns services that saw this one press, so Opened holds no popups from earlier presses.
    /// </summary>
    private RecordingServices Play(int levels = 40)
    {
        var services = new RecordingServices(levels);
        new MetaScreenMediator(_model, _view, services).OnMatch3Clicked();
        return services;
    }

    private void SetLives(int lives, int extra) =>
        _model.MainLivesController = new LivesController(lives, extra, Clock.UtcNow.Ticks, _model.ModelStaticData, _model);

    [Theory]
    [InlineData(1, 0, false, "StartMath3LevelPopup")]
    [InlineData(0, 1, false, "StartMath3LevelPopup")]
    [InlineData(0, 0, false, "GetLifesPopup")]
    [InlineData(0, 0, true, "StartMath3LevelPopup")]
    public void Play_needs_a_life_an_extra_life_or_running_infinite_lives(int lives, int extra, bool infinite, string opened)
    {
        SetLives(lives, extra);
        if (infinite)
        {
            _model.LivesInfiniteTimer = new Ornica.Common.Timer(Clock.UtcNow.Ticks, 600, repeated: false);
        }

        Assert.Equal([opened], Play().Opened);
        // Null means the view was never told to show or hide its panels; they are hidden when the
        // level popup opens and left alone when lives are asked for.
        Assert.Equal(opened == "GetLifesPopup" ? null : false, _view.PanelsVisible);
    }

    [Fact]
    public void Past_the_last_level_more_is_under_construction()
    {
        // One level fewer than the player's index puts the player just past the end.
        Assert.Equal(["UnderConstructionPopup"], Play(levels: _model.Match3LevelIndex - 1).Opened);
    }

    /// <summary>
    /// The mark is set one level ahead: Marker opens at 9 in list A and at 7 in list B, so level 8
    /// marks it for A and not for B, where 6 does. A player in group None follows list A here. The
    /// booster of an unmarked row is not used.
    /// </summary>
    [Theory]
    [InlineData(SplitTestGroupType.A, 8, true, BoostersType.Marker)]
    [InlineData(SplitTestGroupType.None, 8, true, BoostersType.Marker)]
    [InlineData(SplitTestGroupType.B, 8, false, BoostersType.Marker)]
    [InlineData(SplitTestGroupType.B, 6, true, BoostersType.Marker)]
    [InlineData(SplitTestGroupType.B, 9, true, BoostersType.TwoRockets)]
    public void The_level_before_a_new_booster_marks_it_and_the_lobby_after_the_win_presents_it(
        SplitTestGroupType group, int level, bool marked, BoostersType booster)
    {
        _model.UserGroupType = group;
        _model.level = level;
        Play();
        Assert.Equal(marked, _model.StartPowerupUnlockLevel);

        // Stands for the win: the popup looks at the level now reached, not the one that was
        // played.
        _model.level++;
        var services = new RecordingServices();
        new MetaScreenMediator(_model, _view, services).ShowPowerupPopup();
        Assert.Equal(marked ? ["NewPowerupPopup"] : [], services.Opened);
        Assert.Equal(marked ? [booster] : [], services.Parameters.SelectMany(parameters => parameters));
        Assert.False(_model.StartPowerupUnlockLevel);
    }

    /// <summary>The unlock levels of both lists, as the lobby and the levels must both read them.</summary>
    [Theory]
    [InlineData(BoostersType.Marker, 9, 7)]
    [InlineData(BoostersType.Glove, 13, 14)]
    [InlineData(BoostersType.TwoRockets, 15, 10)]
    [InlineData(BoostersType.TwoDynamites, 18, 21)]
    [InlineData(BoostersType.Joker, 21, 17)]
    [InlineData(BoostersType.Stick, 23, 20)]
    [InlineData(BoostersType.Safe, 30, 38)]
    public void Each_power_up_opens_in_the_lobby_on_the_level_that_teaches_it_in_either_list(BoostersType booster, int levelA, int levelB)
    {
        // The table is checked against the expected numbers first, so the loop below ties the
        // lobby's behaviour to those same levels.
        var unlocks = Ornica.Match3.BoostersUnlock.Table;
        Assert.Equal(levelA, unlocks.boostersInfoDictionaryA[booster]);
        Assert.Equal(levelB, unlocks.boostersInfoDictionaryB[booster]);
        // Glove, for instance, is marked when playing level 12 and presented on 13 in group A,
        // then marked on 13 and presented on 14 in group B.
        foreach (var (group, level) in new[] { (SplitTestGroupType.A, levelA), (SplitTestGroupType.B, levelB) })
        {
            _model.UserGroupType = group;
            _model.level = level - 1;
            Play();
            Assert.True(_model.StartPowerupUnlockLevel, $"{group} {level}");

            _model.level = level;
            var services = new RecordingServices();
            // Presenting also clears the mark, so the round for group B starts without the one
            // left by group A.
            new MetaScreenMediator(_model, _view, services).ShowPowerupPopup();
            Assert.Equal([booster], services.Parameters.SelectMany(parameters => parameters));
        }
    }
}

/*
 * Opens the window that lets the player choose between two copies of the saved game, one per
 * column. WindowStage builds it, runs its time and carries its signals. The test first compares
 * the columns, then takes the server copy and follows the loading bar until the window closes.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Conflict;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class ConflictWindowTests
{
    [Fact]
    public void Each_column_hides_the_boosters_it_lacks_and_taking_the_server_copy_waits_for_the_bar()
    {
        using var stage = new WindowStage("PlayerModelConflictPopup");
        var columns = stage.Root.GetComponentsInChildren<PlayerModelCurrencyView>();
        Assert.True(Cell(columns[0], "Booster_Joker").ActiveSelf);
        Assert.Equal("3", Cell(columns[0], "Booster_Joker").GetComponentInChildren<Label>()!.Text);
        Assert.False(Cell(columns[1], "Booster_Joker").ActiveSelf);
        Assert.True(Cell(columns[1], "Booster_Safe").ActiveSelf);
        Assert.Equal("1,250", columns[0].dollarText!.Text);

        var remote = 0;
        stage.Bus.Subscribe<UseRemotePlayerModelSignal>(() => remote++);
        stage.Find<Engine.UI.Button>("TakeServer").Press();
        // Half a second in, the bar shows and no signal has been sent. The signal comes once by
        // 2.1 seconds, and the window is closed by 2.6.
        stage.Run(0.5f);
        Assert.True(stage.Root.Find("Window/Loading")!.ActiveSelf);
        Assert.Equal(0, remote);
        stage.Run(1.6f);
        Assert.Equal(1, remote);
        stage.Run(0.5f);
        Assert.False(stage.IsOpen);
    }

    // A column's cells are its own copy's, not the template's.
    private static Node Cell(PlayerModelCurrencyView column, string name)
    {
        // Single fails when a cell is missing from the column and also when its name occurs twice.
        var cell = column.boosters.Single(c => c.gameObject.Name == name).gameObject;
        Assert.Same(column, cell.GetComponentInParent<PlayerModelCurrencyView>());
        return cell;
    }
}

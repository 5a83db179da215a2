/*
 * Checks that a view attaches to its button in Initialize and detaches in Dispose without
 * disturbing other listeners. The test adds a listener straight to the button as a witness and
 * presses it before, between and after those calls.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Notices;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class ViewListenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void A_disposed_view_lets_go_of_its_own_buttons_and_of_nothing_else()
    {
        var root = Node.CreateUI("Warning");
        var accept = Node.CreateUI("Accept", root).AddComponent<Button>();
        var view = root.AddComponent<WarningInfoView>();
        view.m_acceptBtn = accept;
        var accepted = 0;
        var sounds = 0;
        view.AcceptClickedEvent += () => accepted++;
        accept.OnClick.AddListener(() => sounds++);

        view.Initialize();
        accept.Press();
        view.Dispose();
        accept.Press();

        // Of the two presses, the view heard the first and the direct listener heard both.
        Assert.Equal(1, accepted);
        Assert.Equal(2, sounds);

        // A popup opened again is initialised again, and hears its buttons once, not twice.
        view.Initialize();
        accept.Press();
        // The handler on AcceptClickedEvent was added once and survived Dispose. A doubled button
        // listener would give 3 here.
        Assert.Equal(2, accepted);
    }
}

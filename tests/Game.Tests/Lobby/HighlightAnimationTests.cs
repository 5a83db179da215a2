/*
 * Offers three images to a HighlightAnimation in a headless host, posts one press of the 2 key,
 * and checks that the second image alone leaves white and is white again once the flash has run
 * out.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The testers' flash: keys 1 and 2 each flash their own picture, and give it back its own colour when done.</summary>
[Collection(DataCollection.Name)]
public sealed class HighlightAnimationTests
{
    [Fact]
    public void Each_key_flashes_its_own_picture_from_black_and_back()
    {
        using var host = new HeadlessHost();
        var node = Node.CreateUI("Place");
        var flash = node.AddComponent<HighlightAnimation>();
        var first = Node.CreateUI("First").AddComponent<Image>();
        var second = Node.CreateUI("Second").AddComponent<Image>();
        flash.Offer(first);
        flash.Offer(second);
        // With both keys already given a picture, a third offer must not push the second one out,
        // which the last assertion checks through flash.b.
        flash.Offer(Node.CreateUI("Third").AddComponent<Image>());

        Pointer.Post(InputEvent.Pressed(Key.D2));
        host.Step();
        host.Step();

        Assert.Equal(Color.White, first.Color);
        Assert.NotEqual(Color.White, second.Color);
        Assert.True(second.Color.R < flash.limitWhite.R);

        // Two durations plus a 0.1 s margin let the flash finish, so the colour can be compared
        // exactly.
        host.RunSeconds(flash.duration * 2 + 0.1f);
        Assert.Equal(Color.White, second.Color);
        Assert.Same(second, flash.b);
    }
}

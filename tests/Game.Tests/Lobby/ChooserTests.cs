using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The look chooser opens beside the item and tries each look on it, and closing it leaves the item as it was.</summary>
[Collection(DataCollection.Name)]
public sealed class ChooserTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_chosen_tile_shows_its_look_on_the_item_and_closing_the_chooser_puts_the_old_look_back()
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        host.Load("MetaUI");
        host.RunSeconds(3);
        var view = Node.FindObjectOfType<MetaScreenView>()!;
        var pictures = view.Place.GetComponentsInChildren<Image>().ToList();
        var before = pictures.Select(picture => picture.Sprite).ToList();

        var slot = view.Place.FindChild("Slots")!.GetComponentInChildren<Button>()!;
        slot.Press();
        host.RunSeconds(1);
        Assert.True(view.SelectionPopup.IsVisible());
        Assert.False(view.BottomPanel.ActiveSelf);

        // The chooser opens beside the item, not over it.
        var body = view.SelectionPopup.m_popupBody.GetWorldCorners();
        var item = slot.Transform.Position;
        Assert.False(item.X > body[0].X && item.X < body[2].X && item.Y > body[0].Y && item.Y < body[2].Y);

        // A tap on a tile lands on its card, under which its gold rim lies, and turns the tile on.
        var tile = view.SelectionPopup.ToggleItems[2];
        Glimmerdale.Engine.Input.Pointer.PostTap(Glimmerdale.Engine.Input.Pointer.ScreenPointOf(tile.Node));
        host.RunSeconds(0.5f);
        Assert.True(tile.m_toggle.IsOn);
        var tried = pictures.Where((picture, i) => picture.Sprite != before[i]).ToList();
        Assert.Single(tried);
        Assert.NotNull(tried[0].Sprite);

        view.CloseChooser.Press();
        host.RunSeconds(1);
        Assert.Equal(before, pictures.Select(picture => picture.Sprite));
        Assert.True(view.BottomPanel.ActiveSelf);

        // Short of money, a look can still be tried on, and buying it offers the money window over the open chooser.
        var model = Ornica.Models.PlayerModel.Instance!;
        model.ChangeBalance(-model.amountMoney, global::CurrencyType.Dollar);
        var opened = new List<string>();
        SceneManager.ActiveScene.Container!.Bus.Subscribe<Ornica.UI.Signals.OpenPopupSignal>(signal => opened.Add(signal.popupName));
        view.Place.FindChild("Slots")!.GetComponentInChildren<Button>()!.Press();
        host.RunSeconds(1);
        Assert.All(view.SelectionPopup.ToggleItems, tile => Assert.Equal(0.3f, tile._price.Color.A, 2));
        view.SelectionPopup.ToggleItems[1].Choose();
        view.SelectionPopup.selectBtn.Press();
        host.RunSeconds(0.5f);

        Assert.Equal([Glimmerdale.Game.UI.Framework.PopupsScoup.GetMoneyPopupName], opened);
        Assert.True(view.SelectionPopup.IsVisible());
        Assert.Empty(model.CurrentLocationProgress.VariantsChosen);

        // The panels that come back after that window leave the bottom one aside while the chooser is open.
        view.SwitchPanels(true);
        Assert.False(view.BottomPanel.ActiveSelf);
    }
}

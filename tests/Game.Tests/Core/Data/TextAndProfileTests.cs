/*
 * Tests numbered text lines, the language list and player profiles, mostly by passing data through
 * JSON and reading it back. The first two groups lean on static state, the chosen language and the
 * cached language table, so Dispose forgets the settings and resets the rest before the scope
 * closes.
 */
using Glimmerdale.Engine;
using Ornica.Core.Localization;
using Ornica.Core.Settings;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services;
using SkiaSharp;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class TextAndProfileTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose()
    {
        LanguageSettings.Forget();
        StaticState.ResetAll();
        _scope.Dispose();
    }

    /// <summary>
    /// Stored text is not returned as it stands: "none" stands for no text and gives an empty
    /// string, and "Sound_FX" gives only "Sound".
    /// </summary>
    [Theory]
    [InlineData(0, "Play")]
    [InlineData(1, "")]
    [InlineData(2, "Sound")]
    public void A_numbered_line_gives_the_text_up_to_its_second_underscore(int id, string expected)
    {
        var english = new metaLanguage(3);
        english.addLine(0, "Play");
        english.addLine(1, "none");
        english.addLine(2, "Sound_FX");
        var localization = new ScriptableLocalization();
        // Languages are told apart by their position in this list, so English comes first and the
        // second, blank one must not be used.
        localization.AddLanguages([PlainJson.ToJson(english), PlainJson.ToJson(new metaLanguage(3))]);
        LanguageSettings.GetInstance().SetLanguage(Languages.English);

        Assert.Equal(expected, localization.GetText(id));
    }

    [Fact]
    public void Language_items_keep_the_tables_order_and_the_table_is_read_once()
    {
        var reads = 0;
        Container.Project.Substitute<IContentTables>(new TablesFrom(_ =>
        {
            reads++;
            return "{\"languageItemContainers\":[{\"langName\":\"Русский\",\"langCode\":\"ru\",\"langKey\":\"Lang/RU\"},{\"langName\":\"English\",\"langCode\":\"en\"}]}";
        }));

        var items = LanguageItemsConfigProvider.GetConfig()!.languageItems;
        // This second call must be answered from memory; the counter in the substitute shows
        // whether the table was read again.
        LanguageItemsConfigProvider.GetConfig();

        Assert.Equal(["ru", "en"], items.Select(item => item.langCode));
        Assert.Null(items[0].icon);
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_profile_keeps_its_avatar_through_json_and_none_without_picture_data()
    {
        // Unequal sides make a swap of width and height visible after the round trip.
        using var bitmap = new SKBitmap(4, 3);
        bitmap.Erase(SKColors.Coral);
        var profile = new UserFacebookData("Ada", "42");
        profile.SetAvatar(SKImage.FromBitmap(bitmap));
        var cash = new PlayerCashModel { playerData = profile, friendsData = [new UserFacebookData("Bob", "7")] };

        var json = cash.ToJson();
        var read = new PlayerCashModel();
        read.FromJson(json);

        Assert.StartsWith("{\"IsFacebook\":false,\"PlayerData\":{\"name\":\"Ada\",\"userId\":\"42\",\"userAvatar\":{\"avatar\":\"", json, StringComparison.Ordinal);
        var avatar = read.playerData!.GetAvatar()!;
        // The picture is decoded once and kept, so repeated calls share one image and a caller
        // that disposes it takes it from the others.
        Assert.Same(avatar, read.playerData.GetAvatar());
        Assert.Equal((4, 3), (avatar.Width, avatar.Height));
        Assert.Null(read.friendsData![0].GetAvatar());
    }
}

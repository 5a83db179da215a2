using System.Reflection;
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;

namespace Glimmerdale.Game.Tests.Core;

/// <summary>The real game, booted headless, finds every need of its rules bound by the composition root.</summary>
[Collection(DataCollection.Name)]
public sealed class CompositionRootTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public CompositionRootTests() => _host = new HeadlessHost(dataFolder: _data.Folder);

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    public static TheoryData<Type> Needs()
    {
        var needs = new TheoryData<Type>();
        foreach (var type in typeof(Ornica.Match3.LevelsData).Assembly.GetTypes().Where(t => t.IsInterface && t.GetCustomAttribute<NeedAttribute>() is not null))
        {
            needs.Add(type);
        }

        return needs;
    }

    [Fact]
    public void The_game_asks_for_needs()
    {
        Assert.NotEmpty(Needs());
    }

    [Fact]
    public void No_rule_takes_what_it_needs_from_a_settable_static_delegate()
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var seams = new List<string>();
        foreach (var type in typeof(Ornica.Match3.LevelsData).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
        {
            var events = type.GetEvents(Statics).Select(e => e.Name).ToHashSet();
            seams.AddRange(type.GetFields(Statics)
                .Where(f => f.IsPublic && !f.IsInitOnly && typeof(Delegate).IsAssignableFrom(f.FieldType) && !events.Contains(f.Name))
                .Select(f => $"{type.FullName}.{f.Name}"));
            seams.AddRange(type.GetProperties(Statics)
                .Where(p => p.SetMethod is { IsPublic: true } || p.SetMethod is { IsAssembly: true })
                .Where(p => typeof(Delegate).IsAssignableFrom(p.PropertyType))
                .Select(p => $"{type.FullName}.{p.Name}"));
        }

        Assert.Empty(seams);
    }

    [Fact]
    public void The_friends_tops_are_the_games_own_until_the_online_installer_puts_the_servers_in_their_place()
    {
        Assert.IsType<Glimmerdale.Game.Social.Crowns.TopController>(Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.Tops);

        GameBoot.Start(null, "en");
        _host.RunSeconds(1);

        Assert.IsType<Glimmerdale.Game.Online.Tops.ServerFriendsTops>(Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.Tops);
    }

    [Theory]
    [MemberData(nameof(Needs))]
    public void The_booted_game_has_every_need_bound(Type need)
    {
        GameBoot.Start(null, "en");
        _host.RunSeconds(1);

        Assert.True(Container.Project.HasBinding(need), $"{need.Name} is not bound");
        Assert.IsAssignableFrom(need, Container.Project.Resolve(need));
    }
}

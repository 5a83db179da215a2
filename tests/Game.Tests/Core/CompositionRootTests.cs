/*
 * Proves that what the game's rules ask of their surroundings is declared and bound. Reflection
 * over the rules' assembly collects the interfaces marked with NeedAttribute, and the booted game
 * is checked against that list, one test case for each interface. Two further checks keep the list
 * honest: compiled method bodies are searched for calls to Container.Need with an unmarked type,
 * and public static delegates that could be set from outside are refused. The host is created for
 * each test, but GameBoot.Start is called only where the bindings or the state after booting are
 * examined.
 */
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

    /// <summary>
    /// Supplies the cases of the binding test below, so a newly marked interface is covered without
    /// any change here.
    /// </summary>
    public static TheoryData<Type> Needs()
    {
        var needs = new TheoryData<Type>();
        foreach (var type in typeof(Ornica.Match3.LevelsData).Assembly.GetTypes().Where(t => t.IsInterface && t.GetCustomAttribute<NeedAttribute>() is not null))
        {
            needs.Add(type);
        }

        return needs;
    }

    /// <summary>
    /// Guards the scan itself: if it found no marked interface, there would be no binding to prove.
    /// </summary>
    [Fact]
    public void The_game_asks_for_needs()
    {
        Assert.NotEmpty(Needs());
    }

    // Every need the rules ask for is marked, so that the test below proves it bound: the calls to Container.Need are
    // read from the compiled rules, so a need asked for anywhere is seen.
    [Fact]
    public void Every_need_the_rules_ask_for_is_marked_as_one()
    {
        // A set, so a method that asks twice for the same need is reported once, and sorted so
        // that the message keeps a stable order.
        var unmarked = new SortedSet<string>(StringComparer.Ordinal);
        var game = typeof(Ornica.Match3.LevelsData).Assembly;
        // DeclaredOnly leaves inherited methods to the type that declares them, so a body is not
        // read again for each derived type.
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in game.GetTypes())
        {
            // GetMethods does not return constructors, so they are added; with the Static flag
            // this takes in static constructors, where field initializers run.
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                foreach (var need in NeedsAskedBy(method))
                {
                    if (need.GetCustomAttribute<NeedAttribute>() is null)
                    {
                        unmarked.Add($"{need.FullName} (asked by {type.FullName}.{method.Name})");
                    }
                }
            }
        }

        Assert.True(unmarked.Count == 0, "asked for with Container.Need but not marked [Need]: " + string.Join("; ", unmarked));
    }

    [Fact]
    public void No_rule_takes_what_it_needs_from_a_settable_static_delegate()
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var seams = new List<string>();
        // Compiler-generated types are left out because the classes made for lambdas cache their
        // delegates in public static fields, which would be reported as seams.
        foreach (var type in typeof(Ornica.Match3.LevelsData).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
        {
            // A field-like event is backed by a delegate field of the same name, so fields named
            // like an event are not counted.
            var events = type.GetEvents(Statics).Select(e => e.Name).ToHashSet();
            seams.AddRange(type.GetFields(Statics)
                .Where(f => f.IsPublic && !f.IsInitOnly && typeof(Delegate).IsAssignableFrom(f.FieldType) && !events.Contains(f.Name))
                .Select(f => $"{type.FullName}.{f.Name}"));
            // For properties an internal setter counts as well as a public one, whereas fields
            // count only when public and not readonly.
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
        // Checked before booting on purpose: it shows the default that the booted game then
        // replaces.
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

        // The binding is checked before it is resolved, so a missing one fails with the need's
        // name; resolving then shows that the bound object really is of that type.
        Assert.True(Container.Project.HasBinding(need), $"{need.Name} is not bound");
        Assert.IsAssignableFrom(need, Container.Project.Resolve(need));
    }

    // The type arguments of the calls to Container.Need in a method's body. A call is the opcode 0x28 and a token; a byte
    // of another operand that happens to read as one resolves to something else, or to nothing, and is passed over.
    private static IEnumerable<Type> NeedsAskedBy(MethodBase method)
    {
        // Abstract and external methods have no body and so ask for nothing.
        var body = method.GetMethodBody()?.GetILAsByteArray();
        if (body is null)
        {
            yield break;
        }

        // An opcode and its token take five bytes, so the last start is at length minus 5: a body
        // of 6 bytes is tried at 0 and 1. The scan moves on by single bytes, not by instructions,
        // so it needs no table of operand sizes but also meets bytes inside operands.
        for (var i = 0; i + 4 < body.Length; i++)
        {
            if (body[i] != 0x28)
            {
                continue;
            }

            MethodBase? called;
            try
            {
                // The type arguments of the declaring type and of the method let tokens that
                // mention a type parameter be resolved. A chance match can yield a token that is
                // no method, which ends in one of the two exceptions caught below; any other
                // exception still fails the test.
                called = method.Module.ResolveMethod(BitConverter.ToInt32(body, i + 1), method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException)
            {
                continue;
            }

            // The declaring type is compared too, so a generic method that is merely called Need
            // on another class is not taken for the container's.
            if (called is MethodInfo { IsGenericMethod: true, Name: nameof(Container.Need) } need && need.DeclaringType == typeof(Container))
            {
                yield return need.GetGenericArguments()[0];
            }
        }
    }
}

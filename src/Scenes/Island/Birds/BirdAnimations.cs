/*
 * Builds the animation for island birds and their guide entirely in code: each move is a RigClip
 * of timed keys, and Build turns it into a clip for one rig scale. Bird and Guide assemble those
 * clips into an AnimatorController, joining states by name and by trigger, and keep the finished
 * controller in a static field, so callers share one instance. Bird picks family moves through
 * Add, by a trigger plus a number, while Guide wires its one-shot moves through Trigger, each with
 * a state to go on to. State and parameter names are plain strings, so a renamed one must change
 * wherever it is set or matched.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// The one state machine that every island bird plays, and the guide's. A bird starts sitting, which is not an idle
/// state: entering an idle state is what tells a bird it may leave its seat.
/// </summary>
public static class BirdAnimations
{
    /// <summary>
    /// These names serve both as state names in the controller and as the names of the clips played
    /// there. They need not match the trigger that enters the state: BuyAnimation is entered by
    /// "BuyAnim", Soar by "takeoff" and Land by "land".
    /// </summary>
    public const string Sit = "Sit";
    public const string FlyLoop = "Fly loop";
    /// <summary>
    /// The take-off move, not a glide: a single 0.8 second push from the seat that runs on into the
    /// fly loop.
    /// </summary>
    public const string Soar = "Soar";
    public const string Land = "Land";
    public const string BuyAnimation = "BuyAnimation";
    public const string TapReaction = "TapReaction";

    /// <summary>
    /// Finished controllers by rig scale. The key is compared as an exact float, so two scales that
    /// differ by a rounding error get a controller each, while birds of an equal scale share one,
    /// and a change made to it reaches them all.
    /// </summary>
    private static readonly Dictionary<float, AnimatorController> Birds = [];
    private static AnimatorController? _guide;

    /// <summary>The states of one family: the prefix and a number from 1, as the birds ask for them.</summary>
    public static IEnumerable<string> Family(string prefix, int count) => Enumerable.Range(1, count).Select(i => prefix + i);

    /// <summary>The birds' controller for a rig drawn at the given scale.</summary>
    public static AnimatorController Bird(float rigScale)
    {
        if (Birds.TryGetValue(rigScale, out var made))
        {
            return made;
        }

        // The default state is given by name here, before the state itself is added below.
        var controller = new AnimatorController("Bird") { DefaultState = Sit };
        // Each of these triggers is tested by a transition further down, and the spelling must
        // match exactly, case included: "land" and "takeoff" are lower-case, the others are not.
        foreach (var trigger in new[] { "land", "Joy", "SleepOn", "SleepOff", "Eat", "Idle", "BuyAnim", "TapReaction", "EndBuyAnim", "takeoff" })
        {
            controller.AddParameter(trigger, ParameterKind.Trigger);
        }

        // The numbers ending in _type choose the clip within a family and count from 0, although
        // the state names count from 1.
        foreach (var number in new[] { "Idle_type", "Eat_type", "Joy_type", "Sleep_type", "SleepOff_type", "fly" })
        {
            controller.AddParameter(number, ParameterKind.Int);
        }

        controller.AddParameter("Cycle_offset", ParameterKind.Float);
        controller.AddState(Sit, Sitting().Build(rigScale));
        // The prefix carries the leading zero, so the four idles become Idle_01 to Idle_04, chosen
        // by Idle_type 0 to 3. A number outside the family's range matches no transition: with two
        // wakings, SleepOff_type 2 leads nowhere.
        Add(controller, "Idle_0", "Idle", "Idle_type", Idles(), rigScale);
        Add(controller, "Eating_0", "Eat", "Eat_type", Eating(), rigScale);
        Add(controller, "Happiness_0", "Joy", "Joy_type", Joys(), rigScale);
        Add(controller, "sleep_0", "SleepOn", "Sleep_type", Sleeps(), rigScale);
        Add(controller, "sleep_off_0", "SleepOff", "SleepOff_type", Wakings(), rigScale);

        controller.AddState(TapReaction, Tapped().Build(rigScale));
        // Needs no number, as there is a single reaction. Neither this state nor BuyAnimation has
        // an exit of its own, so the bird stays there until another trigger moves it on.
        controller.AnyStateTo(TapReaction).When("TapReaction");
        controller.AddState(BuyAnimation, Arriving().Build(rigScale));
        controller.AnyStateTo(BuyAnimation).When("BuyAnim");
        // Ends the arrival in the first idle whatever Idle_type holds. The state's name comes from
        // the idle family added above, so it depends on that prefix and on the family having at
        // least one clip.
        controller.AnyStateTo("Idle_01").When("EndBuyAnim");

        // The flight runs takeoff, Soar, Fly loop, land, Land, Sit. Soar ends with the legs at
        // 0.35 and the tilt at -12, the very values Fly loop holds throughout, so the body does
        // not jump at the handover; change one clip and the other must follow.
        controller.AddState(Soar, TakingOff().Build(rigScale)).To(FlyLoop).AfterExitTime();
        controller.AddState(FlyLoop, Flapping().Build(rigScale));
        // Landing starts with the legs still tucked at 0.35 and ends with legs at 1 and tilt at 0,
        // which suits the sitting pose it goes on to by itself.
        controller.AddState(Land, Landing().Build(rigScale)).To(Sit).AfterExitTime();
        controller.AnyStateTo(Soar).When("takeoff");
        controller.AnyStateTo(Land).When("land");
        // Stored only once complete, so a failure while building leaves no half-made controller to
        // be handed out later.
        Birds[rigScale] = controller;
        return controller;
    }

    // Each state of a family is entered by the family's trigger with its number, and stays until the bird asks for another.
    private static void Add(AnimatorController controller, string prefix, string trigger, string number, RigClip[] clips, float rigScale)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            // The name is one ahead of the number: for prefix "Eating_0" and i = 2 the state is
            // Eating_03, entered when Eat fires while Eat_type is 2. A tenth clip would be named
            // with three digits, as in Eating_010.
            var state = prefix + (i + 1);
            controller.AddState(state, clips[i].Build(rigScale));
            var transition = controller.AnyStateTo(state).When(trigger).When(number, ConditionMode.Equals, i);
            // Lets the bird ask for the move it is already playing, such as the same joy twice
            // running.
            transition.CanTransitionToSelf = true;
        }
    }

    /// <summary>
    /// First and last keys are equal, so the loop closes without a jump. The guide's Perch plays
    /// this clip too.
    /// </summary>
    private static RigClip Sitting() => new RigClip(Sit, 3f, loop: true)
        .SquashY("body", (0, 1), (1.5f, 1.03f), (3, 1))
        .RaiseHead((0, 0), (1.5f, 0.02f), (3, 0))
        .Blink(2.2f);

    /// <summary>
    /// Position in the array is the number a bird asks for, so reordering changes which move each
    /// Idle_type plays. Every channel returns to its first value at the clip's end, as the loop
    /// needs.
    /// </summary>
    private static RigClip[] Idles() =>
    [
        // Looks about.
        new RigClip("Idle_01", 3.2f, loop: true)
            .TurnHead((0, 0), (0.6f, 10), (1.2f, 10), (1.8f, -8), (2.4f, -8), (3.2f, 0))
            .SquashY("body", (0, 1), (1.6f, 1.03f), (3.2f, 1))
            .Blink(1.5f),
        // Preens under its wing.
        new RigClip("Idle_02", 3f, loop: true)
            .TurnHead((0, 0), (0.5f, -28), (1.1f, -22), (1.6f, -30), (2.3f, -24), (3, 0))
            .RaiseHead((0, 0), (0.5f, -0.1f), (2.3f, -0.1f), (3, 0))
            .Turn("wing", (0, 0), (0.5f, -12), (2.3f, -8), (3, 0))
            .EyesShut((0.6f, 2.2f)),
        // Hops on the spot.
        new RigClip("Idle_03", 2f, loop: true)
            .Hop((0, 0), (0.18f, 0.22f), (0.36f, 0), (0.8f, 0), (0.98f, 0.22f), (1.16f, 0), (2, 0))
            .SquashY("body", (0, 1), (0.36f, 0.92f), (0.46f, 1), (1.16f, 0.92f), (1.26f, 1), (2, 1))
            .Turn("wing", (0, 0), (0.18f, -18), (0.36f, 0), (0.98f, -18), (1.16f, 0), (2, 0))
            .Turn("tail", (0, 0), (0.18f, 8), (0.36f, 0), (0.98f, 8), (1.16f, 0), (2, 0)),
        // Stretches a wing and fans its tail.
        new RigClip("Idle_04", 3f, loop: true)
            .Turn("wing", (0, 0), (0.8f, -62), (1.6f, -58), (2.3f, 0), (3, 0))
            .Turn("wing_far", (0, 0), (0.8f, 20), (1.6f, 18), (2.3f, 0), (3, 0))
            .Turn("tail", (0, 0), (0.8f, 12), (1.6f, -6), (2.3f, 0), (3, 0))
            .TurnHead((0, 0), (0.8f, 8), (2.3f, 0), (3, 0))
            .Blink(2.6f),
    ];

    /// <summary>
    /// Arguments are length, number of pecks and depth. The depth is given as a positive number and
    /// negated in Pecks.
    /// </summary>
    private static RigClip[] Eating() =>
    [
        Pecks("Eating_01", 2f, 3, 35),
        Pecks("Eating_02", 2.4f, 2, 40),
        Pecks("Eating_03", 1.8f, 4, 28),
    ];

    // Pecks at the feeder, opening the beak at the bottom of each.
    private static RigClip Pecks(string name, float length, int count, float depth)
    {
        // Time given to one peck. Eating_01 has 2 seconds for 3 pecks, so about 0.667 each. The
        // count must be above zero, since the step also times the head and body keys below.
        var step = length / count;
        var turn = new List<(float, float)> { (0, 0) };
        // Unlike the turn keys, which pair a time with a value, these pairs are the start and end
        // of a spell with the beak open.
        var open = new List<(float, float)>();
        for (var i = 0; i < count; i++)
        {
            var start = i * step;
            // For Eating_01 the first peck is lowest at about 0.267 and back up at 0.6, with the
            // beak open from 0.2 to 0.367, around the lowest point.
            turn.Add((start + (step * 0.4f), -depth));
            turn.Add((start + (step * 0.9f), 0));
            open.Add((start + (step * 0.3f), start + (step * 0.55f)));
        }

        // The head stays lowered between pecks and rises only in the last tenth of a step, from
        // about 1.933 to 2 in Eating_01, just as the final turn has come back to 0.
        return new RigClip(name, length, loop: true)
            .TurnHead([.. turn])
            .RaiseHead((0, 0), (step * 0.4f, -0.06f), (length - (step * 0.1f), -0.06f), (length, 0))
            .SquashY("body", (0, 1), (step * 0.4f, 0.97f), (length, 1))
            .BeakOpen([.. open]);
    }

    /// <summary>
    /// The order matters twice: it is the birds' Joy_type, and Guide takes entries 0 and 2 for its
    /// winning moves. These play once and bring each channel back to rest.
    /// </summary>
    private static RigClip[] Joys() =>
    [
        // Two happy hops with flapping wings.
        new RigClip("Happiness_01", 1.6f, loop: false)
            .Hop((0, 0), (0.2f, 0.35f), (0.4f, 0), (0.8f, 0.35f), (1, 0), (1.6f, 0))
            .Turn("wing", (0, 0), (0.1f, -70), (0.2f, -10), (0.3f, -70), (0.4f, 0), (0.7f, -70), (0.8f, -10), (0.9f, -70), (1, 0), (1.6f, 0))
            .BeakOpen((0.1f, 1.2f)),
        // A wiggle dance.
        new RigClip("Happiness_02", 2f, loop: false)
            .Tilt((0, 0), (0.25f, 10), (0.5f, -10), (0.75f, 10), (1, -10), (1.25f, 10), (1.5f, 0), (2, 0))
            .Turn("wing", (0, 0), (0.25f, -40), (0.5f, -20), (0.75f, -40), (1.5f, 0), (2, 0))
            .Turn("tail", (0, 0), (0.25f, -12), (0.5f, 12), (0.75f, -12), (1, 12), (1.5f, 0), (2, 0))
            .EyesShut((0.2f, 1.4f))
            .BeakOpen((0.2f, 1.4f)),
        // One big jump, crest up.
        new RigClip("Happiness_03", 1.8f, loop: false)
            .SquashY("body", (0, 1), (0.25f, 0.85f), (0.4f, 1.08f), (0.9f, 1), (1.05f, 0.9f), (1.2f, 1), (1.8f, 1))
            .Hop((0, 0), (0.25f, 0), (0.65f, 0.6f), (1.05f, 0), (1.8f, 0))
            .Turn("crest", (0, 0), (0.4f, 14), (1.2f, 14), (1.8f, 0))
            .Turn("wing", (0, 0), (0.4f, -85), (0.65f, -30), (0.85f, -85), (1.05f, 0), (1.8f, 0))
            .BeakOpen((0.3f, 1.3f)),
    ];

    /// <summary>
    /// Arguments are length and final head turn, whose sign sets the side. Dozing has a breath key
    /// at 5.5 seconds, so a length must stay above that to keep the keys in order. Its eyes stay
    /// shut until one second past the end, so they do not open on the last frame.
    /// </summary>
    private static RigClip[] Sleeps() =>
    [
        Dozing("sleep_01", 6f, -14),
        Dozing("sleep_02", 7f, 18),
        Dozing("sleep_03", 8f, -24),
    ];

    // Nods off, head sinking into its feathers, and breathes slowly.
    private static RigClip Dozing(string name, float length, float tuck) => new RigClip(name, length, loop: false)
        .TurnHead((0, 0), (0.8f, tuck * 0.5f), (1.2f, tuck * 0.3f), (1.8f, tuck), (length, tuck))
        .RaiseHead((0, 0), (1.8f, -0.14f), (length, -0.14f))
        .SquashY("body", (0, 1), (2.5f, 1.04f), (3.5f, 1), (4.5f, 1.04f), (5.5f, 1), (length, 1.02f))
        .Turn("wing", (0, 0), (1.8f, 6), (length, 6))
        .EyesShut((0.6f, length + 1));

    /// <summary>
    /// Both begin with the head at -0.14 and the eyes shut, as the sleeps leave them. The first
    /// also starts from a head turn of -14, where sleep_01 ends.
    /// </summary>
    private static RigClip[] Wakings() =>
    [
        // Opens its eyes and stretches.
        new RigClip("sleep_off_01", 1.2f, loop: false)
            .TurnHead((0, -14), (0.4f, -14), (0.8f, 6), (1.2f, 0))
            .RaiseHead((0, -0.14f), (0.4f, -0.14f), (0.8f, 0.04f), (1.2f, 0))
            .Turn("wing", (0, 0), (0.6f, -40), (1.2f, 0))
            .EyesShut((0, 0.35f))
            .BeakOpen((0.5f, 0.8f)),
        // Shakes itself awake.
        new RigClip("sleep_off_02", 1.5f, loop: false)
            .Tilt((0, 0), (0.5f, 0), (0.6f, 8), (0.7f, -8), (0.8f, 8), (0.9f, -8), (1, 0), (1.5f, 0))
            .RaiseHead((0, -0.14f), (0.45f, -0.14f), (0.6f, 0), (1.5f, 0))
            .EyesShut((0, 0.45f)),
    ];

    // Legs tucked and wings beating: the bird in the air.
    private static RigClip Flapping() => new RigClip(FlyLoop, 0.5f, loop: true)
        .Turn("wing", (0, 0), (0.12f, -85), (0.25f, -20), (0.38f, 30), (0.5f, 0))
        .Turn("wing_far", (0, 0), (0.12f, 35), (0.25f, 10), (0.38f, -15), (0.5f, 0))
        .SquashY("legs", (0, 0.35f), (0.5f, 0.35f))
        .Tilt((0, -12), (0.5f, -12))
        .Hop((0, 0), (0.12f, 0.06f), (0.38f, -0.04f), (0.5f, 0));

    // Wings up, a push from the legs, and away.
    private static RigClip TakingOff() => new RigClip(Soar, 0.8f, loop: false)
        .SquashY("body", (0, 1), (0.15f, 0.86f), (0.3f, 1.06f), (0.8f, 1))
        .SquashY("legs", (0, 1), (0.3f, 1), (0.6f, 0.35f), (0.8f, 0.35f))
        .Turn("wing", (0, 0), (0.2f, -95), (0.4f, 20), (0.6f, -85), (0.8f, 0))
        .Turn("wing_far", (0, 0), (0.2f, 35), (0.4f, -10), (0.6f, 30), (0.8f, 0))
        .Tilt((0, 0), (0.4f, -12), (0.8f, -12));

    // Wings spread to brake, legs out for the branch.
    private static RigClip Landing() => new RigClip(Land, 0.5f, loop: false)
        .Turn("wing", (0, -80), (0.25f, -60), (0.5f, 0))
        .Turn("wing_far", (0, 30), (0.5f, 0))
        .SquashY("legs", (0, 0.35f), (0.2f, 1), (0.5f, 1))
        .SquashY("body", (0, 1), (0.3f, 0.9f), (0.5f, 1))
        .Tilt((0, 8), (0.3f, 0), (0.5f, 0));

    // A freshly bought bird flutters down, grows to its size and says hello.
    private static RigClip Arriving() => new RigClip(BuyAnimation, 2.2f, loop: false)
        .Grow(1, (0, 0.3f), (1.2f, 1.1f), (1.5f, 1), (2.2f, 1))
        .Hop((0, 1.6f), (1.2f, 0), (1.4f, 0.12f), (1.6f, 0), (2.2f, 0))
        .Turn("wing", (0, 0), (0.15f, -85), (0.3f, 10), (0.45f, -85), (0.6f, 10), (0.75f, -85), (0.9f, 10), (1.05f, -85), (1.2f, 0), (2.2f, 0))
        .SquashY("legs", (0, 0.35f), (1, 0.35f), (1.2f, 1), (2.2f, 1))
        .BeakOpen((1.6f, 2.1f));

    // Startled by a tap: squashes, jumps and squawks.
    private static RigClip Tapped() => new RigClip(TapReaction, 1f, loop: false)
        .SquashY("body", (0, 1), (0.12f, 0.82f), (0.3f, 1.08f), (0.6f, 1), (1, 1))
        .Hop((0, 0), (0.12f, 0), (0.35f, 0.3f), (0.6f, 0), (1, 0))
        .Turn("wing", (0, 0), (0.3f, -70), (0.6f, 0), (1, 0))
        .Turn("crest", (0, 0), (0.3f, 16), (0.8f, 0), (1, 0))
        .EyesShut((0.05f, 0.25f))
        .BeakOpen((0.3f, 0.8f));

    /// <summary>The guide's triggers and poses, with the lengths its moves are timed by.</summary>
    public static AnimatorController Guide(float rigScale)
    {
        if (_guide is not null)
        {
            return _guide;
        }

        var controller = new AnimatorController("Guide") { DefaultState = "Perch" };
        controller.AddState("Perch", Sitting().Build(rigScale));
        // Both keys hold the size at 0, so the guide is shrunk to nothing for as long as it is
        // away.
        controller.AddState("Away", new RigClip("Away", 1f, loop: true).Grow(1, (0, 0), (1, 0)).Build(rigScale));
        Trigger(controller, "Move_in", MoveIn(rigScale), "Perch");
        Trigger(controller, "Move_out", MoveOut(rigScale), "Away");
        Trigger(controller, "Start animation", StartWave(rigScale), "Perch");
        // The talk has three parts: this entrance leads by itself into the looping
        // Dynamic_dialogue, which lasts until another trigger, normally Dynamic_dialogue_end,
        // takes over.
        Trigger(controller, "Dynamic_dialogue_start", new RigClip("Dynamic_dialogue_start", 0.667f, loop: false)
            .Grow(1, (0, 0.2f), (0.667f, 1)).Hop((0, 1.2f), (0.667f, 0))
            .Turn("wing", (0, -80), (0.2f, 10), (0.4f, -80), (0.667f, 0)).Build(rigScale), "Dynamic_dialogue");
        // Added without a trigger of its own, so it is reached only when the entrance above ends.
        controller.AddState("Dynamic_dialogue", new RigClip("Dynamic_dialogue", 2.4f, loop: true)
            .Turn("wing", (0, 0), (0.6f, -35), (1.2f, 0), (2.4f, 0))
            .TurnHead((0, 0), (0.6f, 6), (1.8f, -4), (2.4f, 0))
            .BeakOpen((0.2f, 0.5f), (0.8f, 1.1f), (1.4f, 1.7f))
            .Blink(2f).Build(rigScale));
        // Shrinks to 0 by its last key, the size that Away then holds.
        Trigger(controller, "Dynamic_dialogue_end", new RigClip("Dynamic_dialogue_end", 1.667f, loop: false)
            .Hop((0, 0), (0.4f, 0.1f), (1.667f, 1.4f)).Grow(1, (0, 1), (1.2f, 0.8f), (1.667f, 0))
            .Turn("wing", (0, 0), (0.2f, -85), (0.4f, 10), (0.6f, -85), (0.8f, 10), (1, -85), (1.2f, 10), (1.667f, 0))
            .SquashY("legs", (0, 1), (0.4f, 0.35f), (1.667f, 0.35f)).Build(rigScale), "Away");
        for (var i = 1; i <= 4; i++)
        {
            Trigger(controller, "Dialogue_greeting_" + i, Greeting("Dialogue_greeting_" + i, i).Build(rigScale), "Perch");
        }

        // Borrows the birds' first and third joys, so editing either clip changes the guide as
        // well. The states bear the guide's names, though the clips keep Happiness_01 and
        // Happiness_03.
        Trigger(controller, "Dialogue_win_1", Joys()[0].Build(rigScale), "Perch");
        Trigger(controller, "Dialogue_win_2", Joys()[2].Build(rigScale), "Perch");
        Trigger(controller, "Dialogue_lose_1", Consoling("Dialogue_lose_1", 8).Build(rigScale), "Perch");
        Trigger(controller, "Dialogue_lose_2", Consoling("Dialogue_lose_2", -10).Build(rigScale), "Perch");
        _guide = controller;
        return controller;
    }

    // A state that its own trigger plays, going on to another when it ends.
    private static void Trigger(AnimatorController controller, string state, AnimationClip clip, string then)
    {
        // One string names the parameter, the state and the condition, so the guide's move is
        // started by setting a trigger with the state's own name.
        controller.AddParameter(state, ParameterKind.Trigger);
        controller.AddState(state, clip).To(then).AfterExitTime();
        controller.AnyStateTo(state).When(state);
    }

    /// <summary>
    /// Comes down from 2.2 to touch at 1.8 seconds, then bounces by 0.1. The legs extend between
    /// 1.6 and 1.8, ready for the touch. The length is repeated in every channel's final key, so
    /// the two must be changed together.
    /// </summary>
    private static AnimationClip MoveIn(float rigScale) => new RigClip("Move_in", 2.45f, loop: false)
        .Grow(1, (0, 0.4f), (1.8f, 1), (2.45f, 1))
        .Hop((0, 2.2f), (1.8f, 0), (2.05f, 0.1f), (2.45f, 0))
        .Turn("wing", (0, -80), (0.2f, 10), (0.4f, -80), (0.6f, 10), (0.8f, -80), (1, 10), (1.2f, -80), (1.4f, 10), (1.8f, 0), (2.45f, 0))
        .SquashY("legs", (0, 0.35f), (1.6f, 0.35f), (1.8f, 1), (2.45f, 1))
        .Build(rigScale);

    /// <summary>
    /// Crouches first: the height stays at 0 until 0.3 seconds, while the body squashes and the
    /// wings lift. It ends at size 0.3, and Away takes it to nothing.
    /// </summary>
    private static AnimationClip MoveOut(float rigScale) => new RigClip("Move_out", 1.2831f, loop: false)
        .SquashY("body", (0, 1), (0.2f, 0.86f), (0.35f, 1.05f), (1.2831f, 1))
        .Hop((0, 0), (0.3f, 0), (1.2831f, 2.2f))
        .Grow(1, (0, 1), (0.6f, 1), (1.2831f, 0.3f))
        .Turn("wing", (0, 0), (0.3f, -90), (0.5f, 10), (0.7f, -90), (0.9f, 10), (1.1f, -90), (1.2831f, 0))
        .SquashY("legs", (0, 1), (0.4f, 0.35f), (1.2831f, 0.35f))
        .Build(rigScale);

    // The welcome on the island's first start: a bow, a wave and a little dance.
    private static AnimationClip StartWave(float rigScale) => new RigClip("Start animation", 6f, loop: false)
        .TurnHead((0, 0), (0.8f, -30), (1.6f, 0), (3.4f, 8), (4.2f, -8), (5, 8), (6, 0))
        .Turn("wing", (0, 0), (1.8f, 0), (2.1f, -110), (2.4f, -80), (2.7f, -110), (3, -80), (3.3f, 0), (6, 0))
        .Tilt((0, 0), (3.4f, 0), (3.8f, 8), (4.2f, -8), (4.6f, 8), (5, -8), (5.4f, 0), (6, 0))
        .BeakOpen((1.8f, 3.2f))
        .Blink(0.9f, 5.6f)
        .Build(rigScale);

    // A wave of the wing with a nod; each greeting has its own rhythm.
    private static RigClip Greeting(string name, int kind)
    {
        // Higher kinds lift the wing further: kind 1 gives -72 and kind 4 gives -108, with the dip
        // between waves 30 short of that.
        var lift = -60 - (kind * 12);
        // Lasts from 1.7 seconds for kind 1 to 2 seconds for kind 4. The keys stop at 1.6, so the
        // remainder is a pause at rest before the guide returns to its perch.
        return new RigClip(name, 1.6f + (kind * 0.1f), loop: false)
            .Turn("wing", (0, 0), (0.3f, lift), (0.55f, lift + 30), (0.8f, lift), (1.1f, 0), (1.6f, 0))
            .TurnHead((0, 0), (0.3f, kind % 2 == 0 ? 10 : -10), (1.1f, 0), (1.6f, 0))
            .BeakOpen((0.2f, 0.9f));
    }

    // A soft shake of the head, wing on the heart.
    private static RigClip Consoling(string name, float tilt) => new RigClip(name, 2f, loop: false)
        .TurnHead((0, 0), (0.4f, tilt), (0.8f, -tilt), (1.2f, tilt), (1.6f, 0), (2, 0))
        .Turn("wing", (0, 0), (0.5f, 25), (1.5f, 25), (2, 0))
        .EyesShut((0.5f, 1.2f))
        .BeakOpen((1.2f, 1.6f));
}

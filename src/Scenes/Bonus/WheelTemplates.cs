/*
 * Builds the wheel-of-fortune window in code and wires it to a WheelController, whose methods the
 * close and spin buttons call. Register ties Build to the popup's name; Build lays out the disc,
 * pointer, lights, button and prize container and stores the parts the controller works with in
 * its fields. The Sectors table supplies both the layout and the prize data, so an entry's index
 * also fixes its angle on the disc. No prize is picked and no wheel turned here.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.Wheel;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The wheel of fortune: eight prize sectors under a pointer, two pairs of blinking lights and the spin button.</summary>
public static class WheelTemplates
{
    private const float Width = 1100;
    private const float Height = 960;
    private const float WheelSize = 600;
    /// <summary>
    /// Measured from the disc's centre to a prize's centre. The disc's radius is 300, so at 190 the
    /// icon and the count under it stay inside the rim, even in the bottom sectors.
    /// </summary>
    private const float PrizeRadius = 190;
    private const float PrizeIcon = 86;

    // The sectors clockwise from the top, with their weights: the rarer the richer.
    private static readonly (CommonCurrencyType Type, int Count, string Art, int Weight)[] Sectors =
    [
        (CommonCurrencyType.coins, 10, Pictures.Icons.CurrencyCoins, 20),
        (CommonCurrencyType.life, 1, Pictures.Icons.LivesHeart, 18),
        (CommonCurrencyType.moves, 1, Pictures.Icons.HudMoves, 16),
        (CommonCurrencyType.crystals, 1, Pictures.Icons.CurrencyCrystals, 8),
        (CommonCurrencyType.coins, 20, Pictures.Icons.CurrencyCoins, 12),
        (CommonCurrencyType.boomerang, 1, Pictures.Icons.LevelBoomerang, 10),
        (CommonCurrencyType.moves, 2, Pictures.Icons.HudMoves, 10),
        (CommonCurrencyType.magicBall, 1, Pictures.Icons.LevelJoker, 6),
    ];

    public static void Register() =>
        Windows.Register(PopupsScoup.WheelFortuneWindow, Build, WindowSample.In(UiGallery.SceneName, () =>
        {
            // The gallery sample needs a canvas already in the scene; without one it shows
            // nothing.
            if (Node.FindObjectOfType<Canvas>() is { } canvas)
            {
                Windows.Build<WheelController>(PopupsScoup.WheelFortuneWindow, canvas.Node).Show();
            }
        }));

    private const string PrizeSound = "Audio/" + Sounds.M3.AddWheelPrize;

    public static WheelController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Bonus.WHEEL, Width, Height, olderName: PopupsScoup.WheelFortuneWindow);
        var wheel = Windows.Older<WheelController>(window.Root);
        // The audio controller is looked up at each call, not while the window is built, so a
        // container without one only means silence.
        wheel.m_audioPlayer = () => Container.Current.TryResolve<AudioController>()?.PlayByPath(PrizeSound, 0f);
        window.Close.OnClick.AddListener(wheel.Hide);
        var body = window.Body;

        var disc = Kit.Ui("Wheel", body, WheelSize, WheelSize).At(0, 60);
        Kit.Picture(disc, Resources.Load<Sprite>(Pictures.Bonus.Wheel)!, catchesPointer: false);
        wheel.m_wheel = disc.Transform;
        // The index k becomes both the prize's place in m_Prizes and its sector on the disc, so
        // reordering the table moves prizes round the wheel. The weights add up to 100, which
        // makes each one a percentage of the total.
        wheel.m_Prizes = [.. Sectors.Select((sector, k) => Sector(disc, k, sector))];
        // The pointer hangs on the body, not on the disc, so it stays put while the disc turns.
        // Its y is 60 + 300 - 20 = 340, 20 below the disc's top edge at 360.
        var pointer = Kit.Ui("Pointer", body, 90, 110).At(0, 60 + (WheelSize / 2) - 20);
        Kit.Picture(pointer, Resources.Load<Sprite>(Pictures.Bonus.WheelPointer)!, catchesPointer: false);
        wheel.m_LightControllerWheel = Lights(body, "WheelLights", -(WheelSize / 2) - 50, (WheelSize / 2) + 50, 60 + (WheelSize / 2) - 40);

        var button = Kit.Button(body, Terms.Bonus.SPIN, KitLook.Green, 340);
        // This gives y = -480 + 130 = -350. The button's lights repeat the same sum, so the two
        // must change together.
        button.Node.At(0, -(Height / 2) + 130);
        button.OnClick.AddListener(wheel.StartSpin);
        wheel.m_buttonWheelSpin = button;
        wheel.m_LightControllerButton = Lights(body, "ButtonLights", -230, 230, -(Height / 2) + 130);

        var container = Kit.Ui("Prize", body, PrizeIcon * 2, PrizeIcon * 2);
        var animator = container.AddComponent<Animator>();
        animator.Controller = PrizeController();
        // Disabled at first, so the idle clip does not drive the container's scale until the
        // animator is switched on.
        animator.Enabled = false;
        wheel.m_AnimPrizeContainer = container;
        var light = Kit.Ui("Shine", body, 260, 260);
        // Created last but moved to the front of the sibling order, so the shine draws behind the
        // disc and the prize instead of over them.
        light.SetAsFirstSibling();
        Kit.Picture(light, Resources.Load<Sprite>(Pictures.Bonus.WheelLight)!, catchesPointer: false);
        wheel.m_FX_Light = light;
        light.SetActive(false);
        // Spin progress curves: each runs from (0, 0) to (1, 1) and flattens towards the end, so
        // the motion slows down. They differ in pace: at 0.5 the second is already at 0.75. A new
        // curve has to keep both end points.
        wheel.m_animationCurves =
        [
            Curve.Smooth((0f, 0f), (0.3f, 0.45f), (0.8f, 0.95f), (1f, 1f)),
            Curve.Smooth((0f, 0f), (0.5f, 0.75f), (0.85f, 0.97f), (1f, 1f)),
            Curve.Smooth((0f, 0f), (0.2f, 0.3f), (0.7f, 0.9f), (0.9f, 0.99f), (1f, 1f)),
        ];
        return wheel;
    }

    // A sector's prize: its icon and count in the sector's middle, standing upright however the wheel has turned, so
    // that the prizes at the bottom read as well as those at the top.
    private static WheelFortunePrizes Sector(Node disc, int k, (CommonCurrencyType Type, int Count, string Art, int Weight) sector)
    {
        // The angle of the sector's middle, counter-clockwise from the right. Sectors are 45
        // degrees wide and start at the top, so k = 0 gives 67.5, just right of the top, and k = 7
        // gives -247.5, the same as 112.5, just left of it.
        var middle = 90f - (45f * k) - 22.5f;
        var radians = middle * MathF.PI / 180f;
        var node = Kit.Ui("Sector" + k, disc, PrizeIcon, PrizeIcon).At(PrizeRadius * MathF.Cos(radians), PrizeRadius * MathF.Sin(radians));
        node.AddComponent<Upright>();
        var icon = Resources.Load<Sprite>(sector.Art);
        Kit.Picture(node, icon!, catchesPointer: false).PreserveAspect = true;
        // The label's centre is at -43 - 12 = -55, just under the icon's lower edge. As a child of
        // the prize node it is kept level along with the icon.
        Kit.Text(Kit.Ui("Count", node, 110, 44).At(0, -(PrizeIcon / 2) - 12), null, 34, KitLook.TextLight, KitLook.Night, plain: "");
        return new WheelFortunePrizes
        {
            m_prizeType = new CurrencyInfo { Icon = icon, Type = sector.Type, Count = sector.Count },
            m_chanse = sector.Weight,
            m_prizeGO = node,
        };
    }

    private static WheelLightController Lights(Node body, string name, float left, float right, float y)
    {
        // The holder stays at the body's centre, so the bulbs' coordinates are the body's own.
        var holder = Kit.Ui(name, body, 1, 1);
        var lights = holder.AddComponent<WheelLightController>();
        lights.m_light1 = Bulb(holder, "Left", left, y);
        lights.m_light2 = Bulb(holder, "Right", right, y);
        // One light of the pair starts dark, so that the two begin in opposite states.
        lights.m_light2.SetActive(false);
        return lights;
    }

    // A lamp: its gold bulb always there, and the glow over it that the light pair switches.
    private static Node Bulb(Node holder, string name, float x, float y)
    {
        // The lamp is made before the glow so that the glow draws over it. Only the glow is
        // returned, so switching it off leaves the lamp visible.
        Kit.Picture(Kit.Ui(name + "Lamp", holder, 30, 30).At(x, y), KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        var bulb = Kit.Ui(name, holder, 70, 70).At(x, y);
        Kit.Picture(bulb, Resources.Load<Sprite>(Pictures.Bonus.WheelLight)!, catchesPointer: false);
        return bulb;
    }

    /// <summary>Keeps a prize level on the screen while the wheel under it turns.</summary>
    private sealed class Upright : Component
    {
        /// <summary>
        /// Done in the late update, so that it follows any turning of the disc in the frame's
        /// ordinary updates.
        /// </summary>
        public override void OnLateUpdate() => Transform.RotationZ = 0;
    }

    // The prize rises from its sector, swells and settles, once a "Restart".
    private static AnimatorController PrizeController()
    {
        var controller = new AnimatorController("WheelPrize");
        controller.AddParameter(WheelController.ANIM_RESTART, ParameterKind.Trigger);
        var idle = new AnimationClip("Idle", 1f, loop: true);
        idle.AddCurve("", ClipProperty.Scale, Curve.Constant(1f));
        controller.AddState("Idle", idle);
        var lift = new AnimationClip("Lift", 1.2f);
        // Scale goes from 1 to 2.2 at half a second, dips to 1.8, and ends at 2. The empty path
        // makes both curves act on the animator's own node.
        lift.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.5f, 2.2f), (0.8f, 1.8f), (1.2f, 2f)));
        lift.AddCurve("", ClipProperty.PositionY, Curve.Smooth((0f, 0f), (1.2f, 60f)));
        controller.AddState("Lift", lift);
        // Any state can start the lift, so a second trigger replays it. No transition leads back
        // to Idle.
        controller.AnyStateTo("Lift").When(WheelController.ANIM_RESTART);
        controller.DefaultState = "Idle";
        return controller;
    }
}

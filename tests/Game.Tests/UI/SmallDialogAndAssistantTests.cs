/*
 * Covers three small pieces of guidance interface: the message bubble, the choice of an assistant
 * and the arrow that points at a target. The bubble and the choice run in a WindowStage, where
 * taps and elapsed time drive them. The arrow is assembled by hand from nodes under a bare
 * HeadlessHost, because its result depends on the exact sizes and anchors given to it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Assistant;
using Glimmerdale.Game.UI.Dialogs;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class SmallDialogAndAssistantTests
{
    /// <summary>
    /// Left gives x = 0 and Up gives y = 1. An axis with no flag stays at 0.5, so Left with Right
    /// gives (0, 0.5): Left wins and the height is centred.
    /// </summary>
    [Theory]
    [InlineData(AnchorType.Left | AnchorType.Up, 0f, 1f)]
    [InlineData(AnchorType.Right | AnchorType.Down, 1f, 0f)]
    [InlineData(AnchorType.Center, 0.5f, 0.5f)]
    [InlineData(AnchorType.Left | AnchorType.Right, 0f, 0.5f)]
    public void The_bubble_anchors_to_its_side_with_left_and_up_winning(AnchorType anchor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), SmallMessageDialogView.AnchorPoint(anchor));

    [Fact]
    public void Taps_early_in_a_line_are_ignored_a_later_one_completes_it_and_a_bubble_opened_by_signal_closes_at_the_next()
    {
        using var stage = new WindowStage("SmallMessageDialogView");
        var view = stage.Root.GetComponent<SmallMessageDialogView>()!;
        var controller = Container.Current.Resolve<SmallMessageDialogController>();
        var ends = 0;
        controller.SpellAnimCompleted += () => ends++;
        var message = stage.Find<Button>("Message");
        var completed = 0;
        stage.Bus.Subscribe<SmallDialogCompletedSignal>(() => completed++);

        // The gallery opened the bubble by signal; once its first line has typed (two frames a letter), a long line begins.
        stage.Run(2);
        Assert.Equal(1, ends);
        // The same handler was already added above, yet the long line raises the count by one,
        // from 1 to 2. A subscription thus lasts for one completed line, and a caller has to
        // subscribe again for the next.
        controller.SpellAnimCompleted += () => ends++;
        controller.SetTextMessage("Windows/PRIVACY_TEXT");
        stage.Run(0.1f);
        // Only 0.1 seconds into the line, so the tap is ignored. At about 0.4 seconds the next one
        // completes the text.
        message.Press();
        Assert.True(view.m_spellTextAnimation!.IsBusy);

        stage.Run(0.3f);
        message.Press();
        Assert.False(view.m_spellTextAnimation.IsBusy);
        Assert.Equal(2, ends);
        // This tap follows the completing one at once and must not close the bubble; after a
        // further 0.4 seconds a tap does.
        message.Press();
        Assert.True(stage.IsOpen);

        stage.Run(0.4f);
        message.Press();
        stage.Run(0.5f);
        Assert.False(stage.IsOpen);
        Assert.Equal(1, completed);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void Opening_the_assistant_choice_stores_the_female_assistant_and_only_accept_closes_it()
    {
        // The model starts as Male so that the change to Female can be put down to the opening.
        using var stage = new WindowStage("ChooseAnAssistantPopup", before: model => model.assistantType = AssistantType.Male);
        Assert.Equal(AssistantType.Female, stage.Model.assistantType);
        stage.ClickDim();
        Assert.True(stage.IsOpen);

        var female = stage.Root.Find("Window/Body/Female")!.GetComponent<Toggle>()!;
        female.IsOn = false;
        // With the female toggle off and the male one not yet on, nothing is chosen, so Accept is
        // blocked.
        Assert.False(stage.Find<Button>("Accept").Interactable);
        stage.Root.Find("Window/Body/Male")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal(AssistantType.Male, stage.Model.assistantType);

        stage.Press("Accept");
        Assert.False(stage.IsOpen);
    }
    [Fact]
    public void The_focus_arrow_lines_up_with_its_target_and_steps_back_by_half_its_own_size()
    {
        using var host = new HeadlessHost();
        var root = Node.CreateUI("Arrow");
        root.RectTransform!.SizeDelta = new Vector2(400, 200);
        RectTransform Pointer(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
        {
            var node = Node.CreateUI(name);
            node.SetParent(root, keepWorld: false);
            var rect = node.RectTransform!;
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (anchorMin, anchorMax, size);
            return rect;
        }

        var arrow = root.AddComponent<FocusArrowController>();
        arrow.m_rootArrowTranform = root.RectTransform;

        // The top pointer stretches across the arrow, so its width is the arrow's, not its size delta.
        arrow.m_topArrow = Pointer("Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 40));
        arrow.m_bottomArrow = Pointer("Bottom", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(60, 40));
        arrow.m_leftArrow = Pointer("Left", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60, 40));
        arrow.m_rightArrow = Pointer("Right", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(60, 40));
        var target = Node.CreateUI("Target").RectTransform!;
        target.Position = new Vector3(50, 30, 0);

        var topY = arrow.m_topArrow.Position.Y;
        arrow.FocusedArrow(target, FocusArrowController.ArrowType.Up);
        // The top pointer is as wide as the arrow, 400, so its x is 50 - 400 / 2 = -150. Its y
        // keeps the value read before the call, because pointing up aligns the horizontal axis
        // alone.
        Assert.Equal((50f - 200f, topY), (arrow.m_topArrow.Position.X, arrow.m_topArrow.Position.Y));
        Assert.Equal([true, false, false, false], new[] { arrow.m_topArrow, arrow.m_leftArrow, arrow.m_rightArrow, arrow.m_bottomArrow }.Select(r => r.Node.ActiveSelf));

        var leftX = arrow.m_leftArrow.Position.X;
        arrow.FocusedArrow(target, FocusArrowController.ArrowType.Left);
        // Here the vertical axis is aligned: the pointer is 40 high, so y is 30 - 40 / 2 = 10 and
        // x stays.
        Assert.Equal((leftX, 30f - 20f), (arrow.m_leftArrow.Position.X, arrow.m_leftArrow.Position.Y));
        Assert.False(arrow.m_topArrow.Node.ActiveSelf);
    }
}

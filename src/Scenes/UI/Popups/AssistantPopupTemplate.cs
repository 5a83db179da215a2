/*
 * Builds the window in which the player picks one of two assistants. Build calls Card once for
 * each, putting both toggles in one group, and passes the group, the toggles and the accept button
 * to the view. Each card shows its own state through its checkmark and a slight change of scale.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Assistant;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The choice of assistant: two cards that can be chosen, and accept. It closes only by accepting.</summary>
public static class AssistantPopupTemplate
{
    public const string FemalePortrait = Pictures.Characters.Margo;
    public const string MalePortrait = Pictures.Characters.Manager;

    private const float Width = 1200;
    private const float Height = 860;
    private const float CardWidth = 440;
    private const float CardHeight = 420;
    private const float PortraitHeight = 470;

    public static Node Build(Node root, ChooseAnAssistantView view)
    {
        var window = Windows.Frame(root, Terms.Windows.ASSISTANT_TITLE, Width, Height);
        window.Close.Node.SetActive(false);
        Kit.Body(window.Body, Terms.Windows.ASSISTANT_TEXT, Width - 200, 70).Node.At(0, 300);
        var group = window.Body.AddComponent<ToggleGroup>();
        // Lets the group have no card chosen, so code that handles accepting must allow for both
        // toggles being off.
        group.AllowSwitchOff = true;
        view.m_tglGroup = group;
        // The cards' centres lie at -260 and 260; with 220 to each side, their inner edges are at
        // -40 and 40, a gap of 80.
        view.m_femaleTgl = Card(window.Body, "Female", FemalePortrait, Terms.UIMetaTexts.AVRORA, -CardWidth / 2 - 40, group);
        view.m_maleTgl = Card(window.Body, "Male", MalePortrait, Terms.UIMetaTexts.VICTOR, CardWidth / 2 + 40, group);
        view.m_acceptBtn = Kit.Button(window.Body, Terms.Windows.ACCEPT, width: 380);
        view.m_acceptBtn.Node.Name = "Accept";
        // Half the body's height down and half a button's height up rests the button's lower edge
        // on the body's lower edge.
        view.m_acceptBtn.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        return window.Root;
    }

    private static Toggle Card(Node body, string name, string portrait, string nameTerm, float x, ToggleGroup group)
    {
        var card = Kit.Inset(body, CardWidth, CardHeight).At(x, 30);
        card.Name = name;
        // The clear image spans the card to take the pointer, because the portrait and the
        // checkmark are made not to catch it.
        var hit = card.AddComponent<Image>();
        hit.Color = Color.Clear;
        if (Resources.Load<Sprite>(portrait) is { } art)
        {
            // The portraits are tall and narrow with air around the figure: the box takes the card's whole height
            // and a little over it, so the figure fills the card down to the ribbon that hides its feet.
            Kit.Picture(Kit.Ui("Portrait", card, CardWidth - 40, PortraitHeight).At(0, (PortraitHeight - CardHeight) / 2 + 10), art, catchesPointer: false).PreserveAspect = true;
        }

        // The returned label sits inside the ribbon, so its parent is moved to carry strip and
        // text together, to y = -170.
        Kit.Ribbon(card, nameTerm, 300).Node.Parent!.At(0, -CardHeight / 2 + 40);
        var check = Kit.Ui("Chosen", card, 80, 80).At(CardWidth / 2 - 40, CardHeight / 2 - 40);
        var mark = Kit.Picture(check, Resources.Load<Sprite>(Pictures.Icons.Check) ?? KitSprites.Knob, catchesPointer: false);
        var toggle = card.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        toggle.Group = group;
        toggle.LookOnly = true;
        toggle.OnValueChanged.AddPersistentListener(on => card.Transform.LocalScale = new System.Numerics.Vector3(on ? 1.04f : 1f));
        return toggle;
    }
}

/*
 * Keeps at most one character showing in each dialog slot by remembering the last one bound there.
 * A BindCharacter signal hides the slot's previous character and shows the new one with an
 * animation; PauseCharacter hides a character again. CharacterRender does the work on the node:
 * switching it, firing the animator trigger, choosing the prop and directing the camera into a
 * texture. Subscriptions last from OnCreated to OnDestroyed.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Shows and hides the story characters of the two dialog slots on signals.</summary>
public sealed class CharacterController : Component
{
    private const int SlotCount = 2;

    public CharacterRender[] charactersSlot1 = [];
    public CharacterRender[] charactersSlot2 = [];

    /// <summary>The pictures the characters' cameras draw into, set with the scene.</summary>
    public RenderTexture[] textures = [];

    [Inject]
    private SignalBus? _signalBus = null;

    /// <summary>
    /// Indexed by slot. An entry stays after its character is hidden, which does no harm because
    /// hiding it again changes nothing.
    /// </summary>
    private CharacterRender?[] _previousCharacters = new CharacterRender?[SlotCount];

    public override void OnCreated()
    {
        _previousCharacters = new CharacterRender?[SlotCount];
        foreach (var render in charactersSlot1.Concat(charactersSlot2))
        {
            // Characters may be saved visible in the scene, so both slots start out hidden.
            render.SetActive(false, 0);
        }

        _signalBus?.Subscribe<BindCharacter>(OnCharacterBind);
        _signalBus?.Subscribe<PauseCharacter>(OnCharacterHide);
    }

    public override void OnDestroyed()
    {
        _signalBus?.TryUnsubscribe<BindCharacter>(OnCharacterBind);
        _signalBus?.TryUnsubscribe<PauseCharacter>(OnCharacterHide);
    }

    public void SetLocationCloth(SetCloth cloth)
    {
        // Clothes are changed for the first slot's characters; the second slot keeps its props.
        foreach (var render in charactersSlot1)
        {
            render.SetProps(cloth.idx);
        }
    }

    public void OnCharacterBind(BindCharacter signal)
    {
        // Slot 0 is the first slot and any other number means the second, so the index stays
        // within the two entries.
        var slot = signal.Slot != 0 ? 1 : 0;
        var render = Find(slot, signal.Type);
        var previous = _previousCharacters[slot];
        // Also true when no character matches the type, so binding Nope or an unknown type empties
        // the slot. Binding the same character again does not hide it, which avoids a flicker and
        // replays the animation trigger.
        if (previous is not null && previous != render)
        {
            previous.SetActive(false, 0);
        }

        if (signal.Type == AssistantType.Nope || render is null)
        {
            return;
        }

        _previousCharacters[slot] = render;
        render.SetActive(true, signal.AnimationIdx);
    }

    public void OnCharacterHide(PauseCharacter signal) => Find(signal.Slot != 0 ? 1 : 0, signal.Type)?.SetActive(false, 0);

    /// <summary>
    /// Gives the first character of that type in the slot, or null if there is none.
    /// </summary>
    private CharacterRender? Find(int slot, AssistantType type) =>
        Array.Find(slot == 0 ? charactersSlot1 : charactersSlot2, r => r.assistantType == type);
}

/// <summary>One story character of a slot, with its animator triggers and props.</summary>
public sealed class CharacterRender : Component
{
    public AssistantType assistantType;
    public Animator? baseAnimator;
    public string[] triggers = [];

    /// <summary>The camera that draws this character, on a stage of its own.</summary>
    public Camera? camera;
    public Node[]? props;

    public void SetActive(bool value, int animIdx)
    {
        if (!value)
        {
            Node.SetActive(false);
            return;
        }

        if (!Node.ActiveSelf)
        {
            Node.SetActive(true);
        }

        // Runs after the node is active. An index outside triggers, such as -1, shows the
        // character without firing a trigger.
        if (baseAnimator is not null && animIdx >= 0 && animIdx < triggers.Length)
        {
            baseAnimator.SetTrigger(triggers[animIdx]);
        }
    }

    /// <summary>From now on the character's camera draws into this picture instead of the window.</summary>
    public void BindRenderTexture(RenderTexture texture)
    {
        if (camera is null)
        {
            Log.Warning($"Character {assistantType} has no camera to draw into {texture.Name}");
            return;
        }

        // The component is added on the first call and reused later, so binding another texture
        // just changes its target.
        camera.Node.GetOrAddComponent<RenderTextureCamera>().Target = texture;
    }

    public void SetProps(int idx)
    {
        if (props is null)
        {
            return;
        }

        for (var k = 0; k < props.Length; k++)
        {
            // Shows the one prop at idx and hides the others; an index out of range, such as -1,
            // hides them all.
            props[k].SetActive(k == idx);
        }
    }
}

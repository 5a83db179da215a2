using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Shows the variant of a story character that fits its type, animation and location.</summary>
public sealed class CharacterSpineController : Component
{
    public CharacterVariants[] variants = [];
    public Color color = Color.White;

    /// <summary>The pictures of one character, by animation, and the location they belong to when they do.</summary>
    public sealed class CharacterVariants
    {
        public AssistantType type;
        public LocationType locationType;
        public bool overrideLocation;
        public Graphic?[] animations = [];
    }

    public override void OnCreated()
    {
        foreach (var graphic in variants.SelectMany(v => v.animations))
        {
            if (graphic is not null)
            {
                graphic.Color = color;
            }
        }
    }

    public void SetCharacter(AssistantType type, int animationId, int location)
    {
        for (var i = 0; i < variants.Length; i++)
        {
            for (var j = 0; j < variants[i].animations.Length; j++)
            {
                variants[i].animations[j]?.Node.SetActive(GetLocation(type, animationId, i, j, location));
            }
        }
    }

    /// <summary>A variant bound to a location shows only there; a generic one of the same type shows everywhere.</summary>
    public bool GetLocation(AssistantType type, int animationId, int i, int j, int location)
    {
        var v = variants[i];
        if (v.overrideLocation && j == animationId && type == v.type)
        {
            return location == (int)v.locationType;
        }

        return type == v.type && j == animationId && !v.overrideLocation;
    }
}

/// <summary>Starts one rig animation on each of several objects.</summary>
public sealed class SpineAnimsToAnimator : Component
{
    public Node[]? spineObjs;
    public string[]? spineAnims;
    public bool _playOnStart;

    private RigPlayer?[] _players = [];

    public override void OnStart()
    {
        if (spineObjs is not null)
        {
            _players = [.. spineObjs.Select(o => o.GetComponent<RigPlayer>())];
        }

        if (_playOnStart)
        {
            RunAnimations();
        }
    }

    public void RunAnimations()
    {
        if (spineAnims is null)
        {
            return;
        }

        for (var i = 0; i < _players.Length && i < spineAnims.Length; i++)
        {
            _players[i]?.SetAnimation(0, spineAnims[i], loop: false);
        }
    }
}

/// <summary>Turns one named event of its rig animation into a wired call.</summary>
public sealed class SpineEventDispatcher : Component
{
    public string spineEvent = "";
    public Action? eventToFire;

    private RigPlayer? _player;

    public override void OnStart()
    {
        _player = Node.GetComponent<RigPlayer>();
        if (_player is not null)
        {
            _player.EventRaised += HandleEvent;
        }
    }

    public override void OnDestroyed()
    {
        if (_player is not null)
        {
            _player.EventRaised -= HandleEvent;
        }
    }

    public void HandleEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.FunctionName == spineEvent)
        {
            eventToFire?.Invoke();
        }
    }
}

/// <summary>Plays a rig animation by name, once or looping, at a speed.</summary>
public sealed class SpinePlayAnimByName : Component
{
    public RigPlayer? skeletonAnimation;
    public string animNameExample = "";

    public override void OnStart() => skeletonAnimation ??= Node.GetComponent<RigPlayer>();

    public void PlayAnim(string name) => skeletonAnimation?.SetAnimation(0, name, loop: false);

    public void PlayAnimLoop(string name) => skeletonAnimation?.SetAnimation(0, name, loop: true);

    public void SpineTimeScale(float scale)
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.TimeScale = scale;
        }
    }
}

using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The generator's face: icons of the boosters it makes in its window, turned towards the cell it feeds.</summary>
public sealed class FieldGeneratorController : Component
{
    private const int PairCount = 2;
    private const int OverfullCount = 5;

    public Entity? entity;
    public FieldSpawn? spawn;
    public FieldSpawnGenerator? generator;
    public Node? singleIcon;
    public Node? doubleIcon;
    public Node? tripleIcon;
    public Node? quadIcon;
    public SpriteRenderer[] singleSpriteIcon = [];
    public SpriteRenderer[] doubleSpriteIcon = [];
    public SpriteRenderer[] tripeSpriteIcon = [];
    public SpriteRenderer[] quadSpriteIcon = [];

    /// <summary>Icon pictures, matched to pieces by name.</summary>
    public Sprite[] spritePool = [];

    public Sprite? doubleRocket;
    public Sprite? doubleCookie;

    /// <summary>Makes the icon pictures when the first generator starts, once every piece is known.</summary>
    public Func<Sprite[]>? SpritePoolSource;

    public void Init(Entity generatorEntity, CellMap cellMap)
    {
        entity = generatorEntity;
        spawn = cellMap.FieldSpawnComponent as FieldSpawn;
        generator = spawn?.SpawnGenerator;
        if (generator == null)
        {
            return;
        }

        if (spritePool.Length == 0 && SpritePoolSource != null)
        {
            spritePool = SpritePoolSource();
        }

        generator.Init();
        ManageIcons(generator.GetActiveBoosters());
        RotateGenerator(cellMap.SubGravityDirection.Main);
    }

    /// <summary>Two rockets show as one pair icon, and two budget pieces likewise; the group has as many slots as icons.</summary>
    public void ManageIcons(List<Entity> targetEntities)
    {
        var list = new List<Entity>(targetEntities);
        var count = list.Count;
        var rocketPair = list.Count(IsRocket) == PairCount;
        if (rocketPair)
        {
            list.RemoveAll(IsRocket);
            count--;
        }

        var budgetPair = list.Count(e => e.Mechanic == MechanicType.Budget) == PairCount;
        if (budgetPair)
        {
            list.RemoveAll(e => e.Mechanic == MechanicType.Budget);
            count--;
        }

        foreach (var group in new[] { singleIcon, doubleIcon, tripleIcon, quadIcon })
        {
            group?.SetActive(false);
        }

        var (shown, slots) = count switch
        {
            2 => (doubleIcon, doubleSpriteIcon),
            3 => (tripleIcon, tripeSpriteIcon),
            4 => (quadIcon, quadSpriteIcon),
            OverfullCount => (singleIcon, Array.Empty<SpriteRenderer>()),
            _ => (singleIcon, singleSpriteIcon),
        };
        shown?.SetActive(true);
        FillIcons(slots, list, rocketPair, budgetPair);
    }

    /// <summary>One icon per piece, then the pair icons; only the slots the group has are filled.</summary>
    public void FillIcons(SpriteRenderer[] slots, List<Entity> entities, bool rocketPair, bool budgetPair)
    {
        var slot = 0;
        foreach (var piece in entities)
        {
            if (slot >= slots.Length)
            {
                return;
            }

            slots[slot++].Sprite = spritePool.FirstOrDefault(s => s.Name == piece.name);
        }

        if (rocketPair && slot < slots.Length)
        {
            slots[slot++].Sprite = doubleRocket;
        }

        if (budgetPair && slot < slots.Length)
        {
            slots[slot].Sprite = doubleCookie;
        }
    }

    public void RotateGenerator(Enumerations.eCellDirection direction) => Transform.LocalRotationZ = direction switch
    {
        Enumerations.eCellDirection.UP => 180f,
        Enumerations.eCellDirection.RIGHT => 90f,
        Enumerations.eCellDirection.LEFT => -90f,
        _ => 0f,
    };

    private static bool IsRocket(Entity e) => e.Booster is BoosterType.RocketHorizontal or BoosterType.RocketVertical;
}

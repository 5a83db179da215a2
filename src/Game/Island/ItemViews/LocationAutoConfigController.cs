using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Writes a location's item description files from a scene laid out by hand: one layout per look, each item a config
/// named with its two-digit id, an underscore and its name, whose pictures are named like it (and like it with "_glow").
/// </summary>
public sealed class LocationAutoConfigController : Component
{
    public const string GlowSuffix = "_glow";

    public int locationId;
    public Dictionary<string, InteractiveObject> m_ojectsData = [];
    public List<LocationVariantConfig> locationVariantConfigs = [];
    public LocationVariantConfig? locationDefaultVariantConfigs;

    public void SetupConfigs()
    {
        foreach (var config in locationVariantConfigs.SelectMany(layout => layout.interactiveObjectConfigs))
        {
            config.Init();
        }

        foreach (var config in locationDefaultVariantConfigs?.interactiveObjectConfigs ?? [])
        {
            config.Init();
        }
    }

    /// <summary>Builds every item's description and writes it as NAME.json into the folder, replacing what is there; a failed write ends the build.</summary>
    public void CreateConfigs(string filesPath)
    {
        m_ojectsData = [];
        foreach (var config in locationVariantConfigs.SelectMany(layout => layout.interactiveObjectConfigs))
        {
            var name = config.Node.Name;
            if (!m_ojectsData.TryGetValue(name, out var item))
            {
                m_ojectsData[name] = item = CreateNewInteractiveObject(name, int.Parse(name[..2], CultureInfo.InvariantCulture));
            }

            item.variants.Add(config.GetInteractiveObjectInfo());
            item.variantsGlow.Add(config.GetInteractiveObjectGlowInfo());
        }

        foreach (var config in locationDefaultVariantConfigs?.interactiveObjectConfigs ?? [])
        {
            if (m_ojectsData.TryGetValue(config.Node.Name, out var item))
            {
                item.hasDefaultState = true;
                item.defaultStateVariant = config.GetInteractiveObjectInfo();
                item.defaultStateVariantGlow = config.GetInteractiveObjectGlowInfo();
            }
        }

        foreach (var (name, item) in m_ojectsData)
        {
            var file = Path.Combine(filesPath, name + ".json");
            if (!AppFiles.WriteText(file, PlainJson.ToJson(item)))
            {
                throw new IOException($"{file} could not be written.");
            }
        }
    }

    /// <summary>A new description: the config's name without its "NN_" prefix, and the id that prefix gives.</summary>
    public InteractiveObject CreateNewInteractiveObject(string objectName, int objectId) => new()
    {
        info = new InteractiveObjectSettings { locationId = locationId, name = objectName[3..], itemId = objectId },
    };
}

/// <summary>One look's layout: the configs of the items in it.</summary>
public sealed class LocationVariantConfig : Component
{
    public List<InteractiveObjectConfig> interactiveObjectConfigs = [];
}

/// <summary>One item in one look's layout, with the pictures that draw it and its glow.</summary>
public sealed class InteractiveObjectConfig : Component
{
    public bool interactiveObjectHandSetup;
    public Sprite? customIcon;
    public List<Image> interactiveObject = [];
    public List<Image> interactiveObjectGlow = [];

    /// <summary>Gathers the scene's pictures below the config's parent (as child or grandchild) named like it, and like it with "_glow".</summary>
    public void Init()
    {
        if (interactiveObjectHandSetup)
        {
            return;
        }

        var parent = Node.Parent;
        var near = Node.FindObjectsOfType<Image>(includeInactive: true)
            .Where(image => image.Node.Parent == parent || image.Node.Parent?.Parent == parent).ToList();
        interactiveObject = [.. near.Where(image => image.Node.Name == Node.Name)];
        interactiveObjectGlow = [.. near.Where(image => image.Node.Name == Node.Name + LocationAutoConfigController.GlowSuffix)];
    }

    public InteractiveObjectInfo GetInteractiveObjectInfo() => GetInteractiveObjectInfoData(interactiveObject);

    public InteractiveObjectInfo GetInteractiveObjectGlowInfo() => GetInteractiveObjectInfoData(interactiveObjectGlow);

    public InteractiveObjectInfo GetInteractiveObjectInfoData(List<Image> images) => new()
    {
        variantPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y),
        interactiveCustomMiniature = customIcon?.Name,
        interactiveObjects =
        [
            .. images.Select(image => new InteractiveObjectData
            {
                interactiveObjectName = image.Sprite?.Name ?? "",
                position = new Vector2(image.Transform.LocalPosition.X, image.Transform.LocalPosition.Y),
                size = image.Node.Transform is RectTransform rect ? rect.SizeDelta : Vector2.Zero,
            }),
        ],
    };
}

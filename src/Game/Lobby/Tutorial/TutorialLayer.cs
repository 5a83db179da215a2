using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>The interaction layer of a running tutorial: while a state is up, only what lies on it can be touched.</summary>
public static class TutorialLayer
{
    public const string Name = "Tutorial";
    public const string DefaultName = "UI";
    private const int Number = 8;

    /// <summary>The layer's index, named on first use.</summary>
    public static int Index
    {
        get
        {
            if (Layers.NameToLayer(Name) < 0)
            {
                Layers.Define(Number, Name);
            }

            return Number;
        }
    }

    public static int Mask => 1 << Index;

    public static int ByName(string name) => name == Name ? Index : Math.Max(0, Layers.NameToLayer(name));
}

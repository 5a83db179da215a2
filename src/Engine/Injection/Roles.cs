namespace Glimmerdale.Engine;

/// <summary>Called once when its container starts (after the scene's created and enabled hooks), in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame before the components' updates, in binding order.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called every frame before the components' late updates, in binding order.</summary>
public interface ILateTickable
{
    void LateTick();
}

namespace Glimmerdale.Engine;

/// <summary>An asset that finishes itself after loading (links to other assets, derived tables). Called once per path.</summary>
public interface IResourceLoaded
{
    void OnResourceLoaded();
}

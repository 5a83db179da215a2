namespace Glimmerdale.Engine;

/// <summary>A wait of its own kind (a web reply, a scene load): tested once a frame from the next frame on.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

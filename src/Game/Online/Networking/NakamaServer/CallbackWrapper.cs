using Glimmerdale.Engine;

namespace GameCore.Networking.NakamaServer;

/// <summary>A listener of replies, equal to another made from the same callback so it can be removed again.</summary>
public readonly record struct CallbackWrapper(Delegate _token, Action<string> Callback)
{
    public static CallbackWrapper Create<T>(Action<T> callback) =>
        new(callback, text => callback(PlainJson.FromJson<T>(text)));

    public bool Equals(CallbackWrapper other) => Equals(_token, other._token);

    public override int GetHashCode() => _token.GetHashCode();
}

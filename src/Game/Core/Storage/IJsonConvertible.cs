namespace Ornica.Services;

/// <summary>A model that turns itself into JSON text and back, to be kept in a local file or on the server.</summary>
public interface IJsonConvertible
{
    /// <summary>The model's JSON text.</summary>
    string ToJson();

    /// <summary>Applies a JSON text to the model in place.</summary>
    void FromJson(string text);

    /// <summary>The model's key on the studio's server.</summary>
    string GetEndPoint();
}

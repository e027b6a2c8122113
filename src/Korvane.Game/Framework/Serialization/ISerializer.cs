namespace Korvane.Game.Framework.Serialization;

/// <summary>Turns data models into bytes or text and back.</summary>
public interface ISerializer;

public interface IStreamSerializer : ISerializer
{
    void Serialize(Stream stream, object? value);

    object? Deserialize(Stream stream, Type type);
}

public interface IStringSerializer : ISerializer
{
    string Serialize(object? value);

    object? Deserialize(string text, Type type);
}

using Korvane.Engine.Scenes;

namespace Korvane.Engine.Assets;

/// <summary>Authored data that lives outside any scene: a configuration, a registry, a set of curves.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>A shallow copy with an identity of its own.</summary>
    public DataAsset Copy()
    {
        var copy = (DataAsset)MemberwiseClone();
        copy.InstanceId = NextInstanceId();
        return copy;
    }
}

/// <summary>A document that ships with the game, read when it is first asked for.</summary>
public sealed class TextAsset : DataAsset
{
    private readonly Lazy<string> text;

    public TextAsset(string name, Func<string> read)
    {
        Name = name;
        text = new Lazy<string>(read);
    }

    public string Text => text.Value;
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Online.AbTests;

/// <summary>A colour as an object of "a", "r", "g" and "b", each from 0 to 1; a missing channel is 0, alpha 1.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color ReadJson(
        JsonReader reader,
        Type objectType,
        Color existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var value = JObject.Load(reader);
        float Channel(string name, float fallback) => value.Value<float?>(name) ?? fallback;
        return new Color(Channel("r", 0), Channel("g", 0), Channel("b", 0), Channel("a", 1));
    }

    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
        new JObject
        {
            ["a"] = value.A,
            ["r"] = value.R,
            ["g"] = value.G,
            ["b"] = value.B,
        }.WriteTo(writer);
}

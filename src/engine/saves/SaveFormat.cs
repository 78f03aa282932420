/*
 * Converts single values to and from JSON elements, and whole save files to and from UTF-8 bytes.
 * Both directions share one set of options, whose resolver hooks strip each type down to its data
 * fields and refuse null items. Damage of different kinds is turned into JsonException, which
 * SaveFile catches to fall back on the previous save.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Entries = System.Collections.Generic.OrderedDictionary<string, System.Text.Json.JsonElement>;

namespace Engine;

/// <summary>How saved values look as JSON. Every reader throws <see cref="JsonException"/> at what does not fit.</summary>
internal static class SaveFormat
{
    /// <summary>
    /// Throws on invalid bytes, where the default decoder would quietly put replacement characters
    /// into the player's values.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FiniteFloats() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDataFields, RefuseNullItems } },
    };

    /// <summary>
    /// The runtime type is passed so that the fields of the actual value are written, not those of
    /// object.
    /// </summary>
    public static JsonElement Write(object value) => JsonSerializer.SerializeToElement(value, value.GetType(), Options);

    public static T Read<T>(JsonElement json)
    {
        var value = json.Deserialize<T>(Options) ?? throw new JsonException("it is null");
        // Only the first fault is asked for, and its text becomes the exception's message.
        return (value as IChecked)?.FindFaults().FirstOrDefault() is { } fault ? throw new JsonException(fault) : value;
    }

    public static byte[] WriteFile(Entries entries) => JsonSerializer.SerializeToUtf8Bytes(entries, Options);

    public static Entries ReadFile(byte[] bytes)
    {
        try
        {
            // Decoding keeps a leading byte order mark as a character, which the JSON parser would
            // reject, so it is trimmed.
            var entries = JsonSerializer.Deserialize<Entries>(StrictUtf8.GetString(bytes).TrimStart('\uFEFF'), Options);
            // A broken escape in a text shows only when the text is decoded.
            WriteFile(entries ?? throw new JsonException("it is null"));
            return entries;
        }
        catch (Exception exception) when (exception is DecoderFallbackException or InvalidOperationException)
        {
            throw new JsonException("it is not text", exception);
        }
    }

    /// <summary>Properties, callbacks and references into the scene or the content are not saved.</summary>
    private static void KeepDataFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        // Loops over a copy, because members are removed from the list on the way.
        foreach (var member in type.Properties.ToList())
        {
            if (member.AttributeProvider is not FieldInfo field || IsLive(field.FieldType)
                || field.IsDefined(typeof(TransientAttribute)))
            {
                type.Properties.Remove(member);
            }
        }
    }

    /// <summary>
    /// Looks into generic arguments at any depth, so a List&lt;Action&gt; is live because Action is
    /// a delegate.
    /// </summary>
    private static bool IsLive(Type type) =>
        type.IsAssignableTo(typeof(IMortal)) || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(Delegate))
        || type.GenericTypeArguments.Any(IsLive);

    /// <summary>
    /// The nullable annotations that the options respect do not reach the items of a collection, so
    /// these are checked once it is filled. Arrays get no such check.
    /// </summary>
    private static void RefuseNullItems(JsonTypeInfo type)
    {
        if (type.Kind is not (JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary) || type.Type.IsArray)
            return;
        type.OnDeserialized = collection =>
        {
            // A dictionary is checked by its values, since enumerating it gives entries, which are
            // not null themselves. A null in a list of nullable numbers is refused too.
            if (((collection as IDictionary)?.Values ?? (IEnumerable)collection).Cast<object?>().Contains(null))
                throw new JsonException("a list holds null");
        };
    }

    private sealed class FiniteFloats : JsonConverter<float>
    {
        /// <summary>
        /// A number beyond the range of float, such as 1e39, is parsed as infinity and refused
        /// here.
        /// </summary>
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException("a number is too large");

        /// <summary>
        /// The writer itself throws at NaN and infinity, so neither gets into a file.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }
}

/*
 * Converts template JSON to .NET values and assigns them by reflection. Apply walks an object's
 * keys, finds each member through TemplateMember, and passes the value to TryConvert, which picks
 * a converter by the member's type and calls Apply again for nested objects. Misfits are logged
 * through the context and give false, so one bad value does not stop its neighbours. References
 * are looked up in the context's tree, so the nodes, their components and RefRoot must be in place
 * before Apply runs. When listing, the same walk records assets but creates and sets nothing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Atelier.Engine.Assets;

/// <summary>Sets members of components (and of plain objects inside them) from template JSON.</summary>
internal static class TemplateValues
{
    /// <summary>
    /// Sets every member the JSON object names on <paramref name="target"/> (null when listing);
    /// members that do not exist or values that do not fit are logged and skipped.
    /// </summary>
    public static void Apply(Type type, JsonElement json, object? target, string where, TemplateContext ctx, string? skipKey = null)
    {
        // A key that appears twice is applied twice, so the later value stands.
        foreach (var property in json.EnumerateObject())
        {
            // The comparison is exact, so for a component "type" is skipped while "Type" still
            // reaches a member. Nested objects are applied without a skip key, so there "type" is
            // an ordinary member name.
            if (property.Name == skipKey) continue;
            var member = TemplateMember.Find(type, property.Name);
            if (member == null)
            {
                ctx.Warn(where, $"{type.Name} has no settable member '{property.Name}'; skipped");
                continue;
            }
            // A struct member starts from its current value, so keys left out keep their defaults.
            var current = target != null && property.Value.ValueKind == JsonValueKind.Object && member.Type.IsValueType ? member.Get(target) : null;
            // Conversion comes first in this condition because it must run even when nothing will
            // be set: that is how listing reaches the assets inside nested objects, whose target
            // is null. Components do exist while listing, hence the separate IsListing test.
            if (!TryConvert(property.Value, member.Type, where, member.Label, ctx, out var value, current) || target == null || ctx.IsListing) continue;
            try
            {
                member.Set(target, value);
            }
            catch (Exception e)
            {
                // Reflection wraps an exception thrown by a property setter, so the inner one
                // carries the useful message. The loop then goes on with the next key.
                ctx.Warn(where + " " + member.Label, "setting it failed: " + (e.InnerException ?? e).Message);
            }
        }
    }

    /// <summary>
    /// Converts a JSON value to the member's type; false (logged at <paramref name="where"/> and
    /// <paramref name="member"/>, joined only then) when it does not fit.
    /// </summary>
    /// <param name="current">For a struct member set from a JSON object: the value its keys change.</param>
    public static bool TryConvert(JsonElement json, Type type, string where, string member, TemplateContext ctx, out object? value, object? current = null)
    {
        value = null;
        // Null for types that are not Nullable; for an int? it is int.
        var underlying = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // JSON null is a real value for reference types and nullables: it succeeds with a null
            // result and clears the member. A plain int or struct refuses it.
            if (!type.IsValueType || underlying != null) return true;
            return Fail(ctx, where, member, $"null does not fit a {type.Name}");
        }
        // From here an int? is treated as an int; reflection accepts the boxed int for the
        // nullable member.
        type = underlying ?? type;

        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? Ok(json.GetString(), out value) : Expect(ctx, where, member, "a string");
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? Ok(json.GetBoolean(), out value) : Expect(ctx, where, member, "true or false");
        if (type.IsEnum) return TryEnum(json, type, where, member, ctx, out value);
        if (IsNumber(type)) return TryNumber(json, type, where, member, ctx, out value);
        // The structs with an array or hex form must be matched before the general object branch
        // below, which would otherwise claim them as value types and want a JSON object.
        if (type == typeof(Vector2)) return TryFloats(json, 2, 2, where, member, ctx, out var f2) && Ok(new Vector2(f2[0], f2[1]), out value);
        // [3, 4] becomes (3, 4, 0); the loader puts z at 1 for a rect's scale itself.
        if (type == typeof(Vector3)) return TryFloats(json, 2, 3, where, member, ctx, out var f3) && Ok(new Vector3(f3[0], f3[1], At(f3, 2, 0)), out value);
        if (type == typeof(Vector4)) return TryFloats(json, 4, 4, where, member, ctx, out var f4) && Ok(new Vector4(f4[0], f4[1], f4[2], f4[3]), out value);
        if (type == typeof(Rect)) return TryFloats(json, 4, 4, where, member, ctx, out var r) && Ok(new Rect(r[0], r[1], r[2], r[3]), out value);
        if (type == typeof(Color)) return TryColor(json, where, member, ctx, out value);
        if (TemplateAssets.IsAssetType(type)) return TryAsset(json, type, where, member, ctx, out value);
        if (type == typeof(Node) || typeof(Component).IsAssignableFrom(type)) return TryReference(json, type, where, member, ctx, out value);
        if (type.IsArray || IsList(type)) return TryList(json, type, where, member, ctx, out value);
        // Structs need no declared constructor, but classes need a public parameterless one. Plain
        // object is refused because it has no members to fill.
        if (json.ValueKind == JsonValueKind.Object && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null) && type != typeof(object))
        {
            // The current value arrives as a box, so changing it leaves the owner untouched until
            // Apply sets the member. A null current, as from an empty nullable struct, a class
            // member or a list element, leads to a new instance.
            var instance = ctx.IsListing ? null : type.IsInstanceOfType(current) ? current : Activator.CreateInstance(type);
            Apply(type, json, instance, where + " " + member, ctx);
            value = instance;
            // Success even if some inner keys were skipped: those were logged by the nested Apply,
            // and the keys that did fit are kept.
            return true;
        }
        return Fail(ctx, where, member, $"a {type.Name} cannot be set from a template");
    }

    private static bool TryEnum(JsonElement json, Type type, string where, string member, TemplateContext ctx, out object? value)
    {
        value = null;
        // Enum.TryParse also accepts numbers in text, so the digit test turns away "3" and "-3";
        // numbers must be written as JSON numbers. Indexing the first character relies on the
        // parse having succeeded, which an empty string never does.
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: true, out var parsed)
            && !char.IsAsciiDigit(json.GetString()!.TrimStart('-')[0]))
            return Ok(parsed, out value);
        // The number need not match a named member, so a flags value of 3 can combine 1 and 2. A
        // fraction such as 1.5 fails here and gets the list of names.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var n)) return Ok(Enum.ToObject(type, n), out value);
        return Expect(ctx, where, member, $"one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static bool IsNumber(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(long) || t == typeof(short)
        || t == typeof(byte) || t == typeof(uint) || t == typeof(ushort) || t == typeof(ulong) || t == typeof(sbyte) || t == typeof(decimal);

    private static bool TryNumber(JsonElement json, Type type, string where, string member, TemplateContext ctx, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number) return Expect(ctx, where, member, "a number");
        // Float, double and decimal are read through a double; the other types go through 64-bit
        // integers, so large whole values lose no digits.
        var isWhole = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        try
        {
            if (!isWhole)
            {
                // Casting 1e39 to float gives infinity rather than an exception, so the range is
                // tested here and reported through the same catch as the integer overflows.
                if (!json.TryGetDouble(out var real) || (type == typeof(float) && !float.IsFinite((float)real))) throw new OverflowException();
                return Ok(Convert.ChangeType(real, type, CultureInfo.InvariantCulture), out value);
            }
            // ChangeType checks the range: 300 for a byte or -1 for a uint throws and is logged as
            // out of range.
            if (json.TryGetInt64(out var whole)) return Ok(Convert.ChangeType(whole, type, CultureInfo.InvariantCulture), out value);
            // Reached only by values that are not a long; those above 9223372036854775807 can
            // still fit a ulong.
            if (json.TryGetUInt64(out var big)) return Ok(Convert.ChangeType(big, type, CultureInfo.InvariantCulture), out value);
        }
        catch (OverflowException)
        {
            return Fail(ctx, where, member, $"{json.GetRawText()} is out of range for a {type.Name}");
        }
        // Fractions such as 1.5 end here, as do integers too large even for a ulong.
        return Expect(ctx, where, member, "a whole number");
    }

    private static bool TryFloats(JsonElement json, int min, int max, string where, string member, TemplateContext ctx, out float[] numbers)
    {
        numbers = [];
        // A value that is not an array counts as -1, below any minimum, so one test covers both
        // wrong kind and wrong length.
        var count = json.ValueKind == JsonValueKind.Array ? json.GetArrayLength() : -1;
        if (count < min || count > max) return Expect(ctx, where, member, min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers");
        var result = new float[count];
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The index advances inside the call, so i - 1 is the slot just filled. The finite
            // test rejects numbers too large for a float.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out result[i++]) || !float.IsFinite(result[i - 1]))
                return Expect(ctx, where, member, "numbers only");
        }
        // Handed out only when complete; on failure the caller sees an empty array.
        numbers = result;
        return true;
    }

    private static bool TryColor(JsonElement json, string where, string member, TemplateContext ctx, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(json.GetString(), out var hex) ? Ok(hex, out value) : Expect(ctx, where, member, "a colour as \"RRGGBBAA\" hex");
        if (!TryFloats(json, 3, 4, where, member, ctx, out var c)) return false;
        // Three numbers give an opaque colour: [1, 0, 0] becomes (1, 0, 0, 1).
        return Ok(new Color(c[0], c[1], c[2], At(c, 3, 1)), out value);
    }

    private static bool TryAsset(JsonElement json, Type type, string where, string member, TemplateContext ctx, out object? value)
    {
        value = null;
        // The context logs a missing asset itself, so its false is passed on without another
        // message. When listing it returns true with a null value.
        if (json.ValueKind == JsonValueKind.String) return ctx.TryAsset(type, null, json.GetString()!, where, member, out value);
        if (json.ValueKind == JsonValueKind.Object
            && json.TryGetProperty("bundle", out var bundle) && bundle.ValueKind == JsonValueKind.String
            && json.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
            return ctx.TryAsset(type, bundle.GetString(), name.GetString()!, where, member, out value);
        return Expect(ctx, where, member, $"a {type.Name} as a resource path or {{\"bundle\": ..., \"name\": ...}}");
    }

    private static bool TryReference(JsonElement json, Type type, string where, string member, TemplateContext ctx, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("ref", out var refPath) || refPath.ValueKind != JsonValueKind.String)
            return Expect(ctx, where, member, "a reference {\"ref\": \"Path/From/Root\"}");
        // The shape of the reference is checked before this, so listing still reports malformed
        // ones; the lookup is left out because no value will be set.
        if (ctx.IsListing) return true;
        var path = refPath.GetString()!;
        var node = ctx.FindNode(path);
        if (node == null) return Fail(ctx, where, member, $"no node at '{path}'");
        if (type == typeof(Node)) return Ok(node, out value);
        // The first match in the node's component order wins, and a derived component satisfies a
        // member of its base type.
        foreach (var component in node.Components)
            if (type.IsInstanceOfType(component)) return Ok(component, out value);
        return Fail(ctx, where, member, $"the node at '{path}' has no {type.Name}");
    }

    private static bool TryList(JsonElement json, Type type, string where, string member, TemplateContext ctx, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array) return Expect(ctx, where, member, "an array");
        var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var items = new List<object?>();
        var i = 0;
        // Entries that do not fit are dropped and the rest close up: [1, "x", 3] for an int[]
        // gives {1, 3}. The index counts JSON entries, so the log names [1] as the bad one.
        foreach (var item in json.EnumerateArray())
            if (TryConvert(item, elementType, where, $"{member}[{i++}]", ctx, out var converted)) items.Add(converted);
        // The entries had to be converted first so that assets inside them were recorded.
        if (ctx.IsListing) return true;
        if (type.IsArray)
        {
            // Sized by the entries that converted, not by the JSON length.
            var array = Array.CreateInstance(elementType, items.Count);
            for (var k = 0; k < items.Count; k++) array.SetValue(items[k], k);
            value = array;
        }
        else
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items) list.Add(item);
            value = list;
        }
        return true;
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself only, not interfaces or subclasses, so TryList can create the
    /// type and read its single type argument.
    /// </summary>
    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static float At(float[] numbers, int i, float fallback) => i < numbers.Length ? numbers[i] : fallback;

    /// <summary>
    /// Lets a converter set its result and return true in one expression; joined with &amp;&amp;,
    /// it runs only after the numbers were read.
    /// </summary>
    private static bool Ok(object? result, out object? value)
    {
        value = result;
        return true;
    }

    private static bool Expect(TemplateContext ctx, string where, string member, string what) => Fail(ctx, where, member, "expected " + what);

    /// <summary>
    /// Returns false in every case, so callers can log and leave in a single return statement.
    /// </summary>
    private static bool Fail(TemplateContext ctx, string where, string member, string message)
    {
        ctx.Warn(where + " " + member, message + "; skipped");
        return false;
    }
}

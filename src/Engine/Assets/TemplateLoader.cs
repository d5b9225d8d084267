using System.Numerics;
using System.Text.Json;

namespace Atelier.Engine.Assets;

/// <summary>
/// Builds detached node trees from template JSON ("Panel/StartPanel" is
/// data/Resources/Panel/StartPanel.prefab.json; <see cref="Resources"/> loads it as a <see cref="Node"/>).
/// <code>
/// node      = { "name": string,          (default: the template's file name for the root, "Node" below)
///               "active": bool,          (default true)
///               "rect": rect,            (every key optional; the engine's defaults otherwise)
///               "include": path,         (another template whose root's rect, components and children this node
///                                         takes first; its root's name is ignored, this node's rect keys win)
///               "components": [ component, ... ],
///               "children": [ node, ... ] }          (in sibling order = draw order)
/// rect      = { "anchorMin": [x, y], "anchorMax": [x, y], "pivot": [x, y],
///               "pos": [x, y]  (anchored position), "size": [w, h]  (size delta),
///               "scale": [x, y] or [x, y, z]  (z defaults to 1), "rot": degrees (counter-clockwise) }
/// component = { "type": name, member: value, ... }
/// </code>
/// "type" is a registered component type (<see cref="TemplateTypes"/>): its simple or full name.
/// Every other key names a public field or settable property, exact spelling first, else letter case
/// aside ("color" sets Color); a member named Type is therefore set as "Type". Values by the member's type:
/// <list type="bullet">
/// <item>float, int and the other numbers: a JSON number (whole for integer types); bool: true/false; string: a string</item>
/// <item>enum: its member name as a string (letter case aside; "A, B" for flags) or its number</item>
/// <item>Vector2: [x, y]; Vector3: [x, y] or [x, y, z]; Vector4: [x, y, z, w]; Rect: [x, y, w, h]</item>
/// <item>Color: "RRGGBB" / "RRGGBBAA" hex (with or without '#'), or [r, g, b] / [r, g, b, a] in 0..1</item>
/// <item>Sprite, Texture, Material, Font, AudioClip, TextAsset: a resource path ("UI/Common/btn_ok", "UIGray"),
/// or { "bundle": "thumb/Icon", "name": "GoldIcon" } for an asset of a streaming-assets bundle</item>
/// <item>Node: { "ref": "Path/From/Root" } ("" is the root); a component type: the same, giving that node's
/// first component of the member's type. References are resolved after the whole tree is built.</item>
/// <item>T[] and List&lt;T&gt;: a JSON array of T values</item>
/// <item>another class or struct with a parameterless constructor: a JSON object of its members, by the same
/// rules; a struct starts from the member's current value, a class from a new instance</item>
/// </list>
/// An included part is built in place; its "ref" paths start at the node that includes it, as they would in its own file.
/// Unknown types, members or keys and values that do not fit are logged with the template's name and the
/// node's path, and skipped; a broken file gives null, never an exception.
/// </summary>
public static class TemplateLoader
{
    public const string Suffix = ".prefab.json";

    /// <summary>Deepest chain of includes; a longer one is taken for a cycle.</summary>
    public const int MaxIncludeDepth = 8;

    /// <summary>The JSON text of a template by resource path, for "include"; none when it does not exist.</summary>
    public static Func<string, string?> IncludeSource { get; set; } = Resources.ReadTemplateText;

    private readonly record struct PendingComponent(Component Component, JsonElement Json, string Where, Node? RefRoot);

    /// <summary>The detached tree the JSON describes, or null (logged) when it is not a template.</summary>
    /// <param name="name">The template's resource path, for the log and as the root's default name.</param>
    public static Node? Load(string json, string name) => Read(json, name, listing: null);

    /// <summary>
    /// Every asset the template's components name (sprites, materials, fonts, textures, clips, texts), without
    /// loading any; members of unknown component types cannot be listed and are logged.
    /// </summary>
    public static IReadOnlyList<TemplateAssetRef> ListReferencedAssets(string json, string name = "template")
    {
        var found = new List<TemplateAssetRef>();
        Read(json, name, found);
        return found;
    }

    private static Node? Read(string json, string name, List<TemplateAssetRef>? listing)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, AssetJson.DocumentOptions);
        }
        catch (JsonException e)
        {
            Log.Error($"template '{name}' is not valid JSON: {e.Message}");
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"template '{name}' must be a JSON object");
                return null;
            }
            var ctx = new TemplateContext(name, listing);
            var pending = new List<PendingComponent>();
            var root = Build(document.RootElement, null, name[(name.LastIndexOf('/') + 1)..], "", ctx, pending, depth: 0, refRoot: null);
            ctx.Root = root;
            // Members are set once every node and component exists, so references can point anywhere.
            try
            {
                foreach (var p in pending)
                {
                    ctx.RefRoot = p.RefRoot;
                    TemplateValues.Apply(p.Component.GetType(), p.Json, p.Component, p.Where, ctx, skipKey: "type");
                }
            }
            finally
            {
                ctx.DisposeKept();
            }
            return root;
        }
    }

    private static Node Build(JsonElement json, Node? parent, string defaultName, string parentPath, TemplateContext ctx, List<PendingComponent> pending, int depth, Node? refRoot)
    {
        var name = defaultName;
        if (json.TryGetProperty("name", out var nameJson))
        {
            if (nameJson.ValueKind == JsonValueKind.String) name = nameJson.GetString()!;
            else ctx.Warn(parentPath, "\"name\" must be a string");
        }
        var node = new Node(name, parent);
        var path = parent == null ? "" : parentPath.Length == 0 ? name : parentPath + "/" + name;
        var where = parent == null ? name : path;

        if (json.TryGetProperty("include", out var includeJson)) Include(node, includeJson, path, where, ctx, pending, depth);
        foreach (var property in json.EnumerateObject())
        {
            switch (property.Name)
            {
                case "name":
                case "include":
                    break;
                case "active":
                    if (property.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) node.SetActive(property.Value.GetBoolean());
                    else ctx.Warn(where, "\"active\" must be true or false");
                    break;
                case "rect":
                    ApplyRect(node, property.Value, where, ctx);
                    break;
                case "components":
                    foreach (var component in Items(property.Value, where, "components", ctx)) AddComponent(node, component, where, ctx, pending, refRoot);
                    break;
                case "children":
                    foreach (var child in Items(property.Value, where, "children", ctx)) Build(child, node, "Node", path, ctx, pending, depth, refRoot);
                    break;
                default:
                    ctx.Warn(where, $"unknown key '{property.Name}'; skipped");
                    break;
            }
        }
        return node;
    }

    // The included template's root lends this node its components and children, built here as if written in place.
    private static void Include(Node node, JsonElement include, string path, string where, TemplateContext ctx, List<PendingComponent> pending, int depth)
    {
        if (include.ValueKind != JsonValueKind.String)
        {
            ctx.Warn(where, "\"include\" must be a template path");
            return;
        }
        var source = include.GetString()!;
        if (depth >= MaxIncludeDepth)
        {
            ctx.Warn(where, $"include '{source}' nests deeper than {MaxIncludeDepth} templates (a cycle?); skipped");
            return;
        }
        var text = IncludeSource(source);
        if (text == null)
        {
            ctx.Warn(where, $"included template '{source}' not found; skipped");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, AssetJson.DocumentOptions);
        }
        catch (JsonException e)
        {
            ctx.Warn(where, $"included template '{source}' is not valid JSON: {e.Message}; skipped");
            return;
        }
        // Components read their members after the whole tree exists, so the document lives as long as the pass.
        ctx.Keep(document);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            ctx.Warn(where, $"included template '{source}' must be a JSON object; skipped");
            return;
        }
        if (root.TryGetProperty("include", out var nested)) Include(node, nested, path, where, ctx, pending, depth + 1);
        if (root.TryGetProperty("rect", out var rect)) ApplyRect(node, rect, where, ctx);
        if (root.TryGetProperty("components", out var components))
            foreach (var component in Items(components, where, "components", ctx)) AddComponent(node, component, where, ctx, pending, node);
        if (root.TryGetProperty("children", out var children))
            foreach (var child in Items(children, where, "children", ctx)) Build(child, node, "Node", path, ctx, pending, depth + 1, node);
    }

    private static IEnumerable<JsonElement> Items(JsonElement array, string where, string key, TemplateContext ctx)
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            ctx.Warn(where, $"\"{key}\" must be an array");
            yield break;
        }
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Object) yield return item;
            else ctx.Warn(where, $"an entry of \"{key}\" is not an object; skipped");
        }
    }

    private static void AddComponent(Node node, JsonElement json, string where, TemplateContext ctx, List<PendingComponent> pending, Node? refRoot)
    {
        if (!json.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String)
        {
            ctx.Warn(where, "a component without a \"type\"; skipped");
            return;
        }
        var typeName = typeJson.GetString()!;
        var type = TemplateTypes.Find(typeName);
        if (type == null)
        {
            ctx.Warn(where, $"unknown component type '{typeName}'; skipped");
            return;
        }
        try
        {
            pending.Add(new PendingComponent(node.AddComponent(type), json, where, refRoot));
        }
        catch (Exception e)
        {
            ctx.Warn(where, $"component '{typeName}' could not be created: {(e.InnerException ?? e).Message}; skipped");
        }
    }

    private static void ApplyRect(Node node, JsonElement rect, string where, TemplateContext ctx)
    {
        if (rect.ValueKind != JsonValueKind.Object)
        {
            ctx.Warn(where, "\"rect\" must be an object");
            return;
        }
        foreach (var property in rect.EnumerateObject())
        {
            var v = property.Value;
            switch (property.Name)
            {
                case "anchorMin": if (TryGet<Vector2>(v, where, "rect.anchorMin", ctx, out var anchorMin)) node.AnchorMin = anchorMin; break;
                case "anchorMax": if (TryGet<Vector2>(v, where, "rect.anchorMax", ctx, out var anchorMax)) node.AnchorMax = anchorMax; break;
                case "pivot": if (TryGet<Vector2>(v, where, "rect.pivot", ctx, out var pivot)) node.Pivot = pivot; break;
                case "pos": if (TryGet<Vector2>(v, where, "rect.pos", ctx, out var pos)) node.AnchoredPosition = pos; break;
                case "size": if (TryGet<Vector2>(v, where, "rect.size", ctx, out var size)) node.SizeDelta = size; break;
                case "rot": if (TryGet<float>(v, where, "rect.rot", ctx, out var rot)) node.LocalRotation = rot; break;
                case "scale":
                    // A flat scale keeps z at 1, unlike a generic Vector3 whose missing z is 0.
                    if (TryGet<Vector3>(v, where, "rect.scale", ctx, out var scale))
                        node.LocalScale = v.GetArrayLength() == 2 ? scale with { Z = 1 } : scale;
                    break;
                default:
                    ctx.Warn(where, $"unknown rect key '{property.Name}'; skipped");
                    break;
            }
        }
    }

    private static bool TryGet<T>(JsonElement json, string where, string member, TemplateContext ctx, out T value)
    {
        var ok = TemplateValues.TryConvert(json, typeof(T), where, member, ctx, out var boxed) && boxed is T;
        value = ok ? (T)boxed! : default!;
        return ok;
    }
}

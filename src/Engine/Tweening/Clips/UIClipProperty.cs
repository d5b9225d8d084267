using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tweening;

/// <summary>The node properties a clip track can drive, by name (letter case aside).</summary>
internal static class UIClipProperty
{
    /// <summary>
    /// A setter taking <paramref name="count"/> values for the property on the node, or null with the
    /// reason. <paramref name="stepped"/> is set for properties that cannot blend.
    /// </summary>
    public static Action<float[]>? Bind(Node node, string property, int count, out bool stepped, out string problem)
    {
        stepped = false;
        problem = "";
        switch (property.ToLowerInvariant())
        {
            case "anchoredposition" or "position" when count == 2:
                return v => node.AnchoredPosition = new Vector2(v[0], v[1]);
            case "scale" when count == 2:
                return v => node.LocalScale = new Vector3(v[0], v[1], node.LocalScale.Z);
            case "scale" when count == 3:
                return v => node.LocalScale = new Vector3(v[0], v[1], v[2]);
            case "rotation" when count == 1:
                return v => node.LocalRotation = v[0];
            case "active" when count == 1:
                stepped = true;
                return v => node.SetActive(v[0] >= 0.5f);
            case "alpha" when count == 1:
                if (node.GetComponent<CanvasGroup>() is { } group) return v => group.Alpha = v[0];
                if (node.GetComponent<Graphic>() is { } graphic) return v => graphic.Color = graphic.Color.WithAlpha(v[0]);
                problem = "the node has no canvas group or graphic";
                return null;
            case "anchoredposition" or "position" or "scale" or "rotation" or "active" or "alpha":
                problem = $"{count} values per key do not fit the property";
                return null;
            default:
                problem = "unknown property";
                return null;
        }
    }
}

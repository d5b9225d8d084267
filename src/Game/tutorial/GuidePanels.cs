using System.Reflection;
using QV;

namespace Atelier;

/// <summary>Opens a panel of another feature by its class name, for the tutorial's hand-overs to panels built elsewhere.</summary>
public static class GuidePanels
{
    private static readonly MethodInfo OpenMethod =
        typeof(PanelController).GetMethods().Single(m => m is { Name: nameof(PanelController.Open), IsGenericMethodDefinition: true });

    /// <summary>Opens the panel class of that name without arguments; false when the game has no such panel.</summary>
    public static bool Open(string name)
    {
        var type = typeof(GuidePanels).Assembly.GetType("Atelier." + name) ?? typeof(GuidePanels).Assembly.GetType("QV." + name);
        if (type == null || !typeof(PanelBase).IsAssignableFrom(type) || type.IsAbstract) return false;
        OpenMethod.MakeGenericMethod(type).Invoke(PanelController.Instance, [Array.Empty<object>()]);
        return true;
    }
}

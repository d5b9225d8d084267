using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>Put on a button: from its first frame a click opens the community list.</summary>
public class OpenContactBtn : Behaviour
{
    protected override void Start()
    {
        if (Node.GetComponent<Button>() is { } button) button.OnClick.AddListener(Open);
        else Log.WarningOnce("opencontact." + Node.Path, $"{Node.Path}: OpenContactBtn needs a Button on its node");
    }

    private static void Open() => PanelController.Instance.Open<ContactPanel>();
}

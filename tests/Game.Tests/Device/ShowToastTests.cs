/*
 * Tests Tools.ShowToast against the shipped panel resources in a headless world. The constructor
 * builds what PanelController needs, and a frame is run after a call before the result is checked.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Save;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class ShowToastTests : IDisposable
{
    private readonly SaveScope _scope = new();
    private readonly HeadlessHost _host = new();

    public ShowToastTests()
    {
        Resources.Root = Path.Combine(ShippedData.DataDir, "Resources");
        // Registers the game's types so that templates can refer to them.
        TemplateTypes.RegisterAssembly(typeof(Tools).Assembly);
        var root = _host.World.CreateRoot(PanelController.RootName);
        // One canvas node per PanelOrder value, named after it, set up before Init.
        foreach (var order in Enum.GetValues<PanelOrder>())
            new Node(order.ToString(), root).AddComponent<Canvas>();
        PanelController.Instance.Init();
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        _scope.Dispose();
    }

    /// <summary>
    /// Counts only texts whose whole parent chain is active, so hidden panels don't match.
    /// </summary>
    private IEnumerable<string> ShownTexts() =>
        _host.World.FindAll<Text>().Where(t => t.Node.ActiveInHierarchy).Select(t => t.Value);

    [Fact]
    public void A_notice_opens_the_toast_with_its_text()
    {
        Tools.ShowToast("Saved to your pictures!");
        _host.Step();

        Assert.True(PanelController.Instance.IsOpen(PanelController.NameOf(typeof(ToastTip))));
        Assert.Contains("Saved to your pictures!", ShownTexts());
    }

    [Fact]
    public void An_empty_notice_opens_nothing()
    {
        Tools.ShowToast("");
        Tools.ShowToast(null);
        _host.Step();

        // Both the empty string and null must leave no panel open.
        Assert.Empty(PanelController.Instance.panels);
    }
}

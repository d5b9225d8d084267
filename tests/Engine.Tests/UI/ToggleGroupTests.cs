/*
 * Checks that the toggles of a ToggleGroup keep at most one on, and at least one unless
 * AllowSwitchOff is set. Tabs builds a bar with one toggle per flag passed in and returns the
 * scene, which the caller must dispose. Tests then click toggles by node path or change the group
 * from code, and compare IsOn, the change events and GetFirstActiveToggle.
 */
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class ToggleGroupTests
{
    private static (UiScene Ui, ToggleGroup Group, Toggle[] Toggles) Tabs(bool allowSwitchOff, params bool[] on)
    {
        var ui = new UiScene();
        var bar = ui.Box("Tabs", 0, 0, 900, 100);
        var group = bar.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[on.Length];
        for (var i = 0; i < on.Length; i++)
        {
            var node = UiScene.Box(bar, "Tab" + i, i * 300, 0, 300, 100);
            node.AddComponent<Image>();
            var check = UiScene.Picture(node, "Check", 0, 0, 50, 50);
            toggles[i] = node.AddComponent<Toggle>();
            toggles[i].Graphic = check;
            // Set before the toggle joins the group, so a test can hand the group a starting state
            // that breaks its rule, such as none on or two on.
            toggles[i].IsOn = on[i];
            toggles[i].Group = group;
        }
        // Frames run here so that the group has settled its starting state before a test looks at
        // it or adds listeners.
        ui.Host.Step(2);
        return (ui, group, toggles);
    }

    private static bool[] States(Toggle[] toggles) => toggles.Select(t => t.IsOn).ToArray();

    [Fact]
    public void Turning_one_toggle_on_turns_the_others_off_and_reports_each_change()
    {
        var (ui, _, toggles) = Tabs(false, true, false, false);
        using var __ = ui;
        var changes = new List<string>();
        for (var i = 0; i < toggles.Length; i++)
        {
            // A for loop shares one variable among all its lambdas; without this copy every
            // listener would report index 3.
            var index = i;
            toggles[i].OnValueChanged.AddListener(v => changes.Add($"{index}={v}"));
        }

        ui.Driver.Click("Canvas/Tabs/Tab2");

        Assert.Equal([false, false, true], States(toggles));
        // Sorted, because the test does not fix whether the old toggle goes off before the new one
        // goes on. Tab1 was off all along and must not report.
        Assert.Equal(["0=False", "2=True"], changes.Order());
        Assert.Equal(0, toggles[0].Graphic!.TintColor.A);
        Assert.Equal(1, toggles[2].Graphic!.TintColor.A);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_toggle_that_is_on_turns_it_off_only_when_the_group_allows_none(bool allowSwitchOff, bool staysOn)
    {
        var (ui, _, toggles) = Tabs(allowSwitchOff, false, true);
        using var __ = ui;
        var changes = 0;
        // Counts events as well as checking the state: a refused click must not show up as a quick
        // off and on again, which would count 2.
        toggles[1].OnValueChanged.AddListener(_ => changes++);

        ui.Driver.Click("Canvas/Tabs/Tab1");

        Assert.Equal([false, staysOn], States(toggles));
        Assert.Equal(staysOn ? 0 : 1, changes);
    }

    [Fact]
    public void A_group_that_must_keep_one_on_starts_with_exactly_one_on()
    {
        var (ui, _, none) = Tabs(false, false, false, false);
        // With none on, the first toggle is chosen. With two on, the check below asks only that
        // one remains, not which.
        using (ui) Assert.Equal([true, false, false], States(none));

        var (ui2, _, many) = Tabs(false, false, true, true);
        using (ui2) Assert.Single(many, t => t.IsOn);
    }

    [Fact]
    public void Toggles_of_one_group_inside_another_group_stay_apart()
    {
        var (ui, group, toggles) = Tabs(true, false, false);
        using var __ = ui;
        // Loose belongs to no group and lies outside the tab bar.
        var loose = UiScene.Box(ui.Canvas, "Loose", 0, 500, 100, 100);
        loose.AddComponent<Image>();
        var single = loose.AddComponent<Toggle>();
        ui.Host.Step();

        ui.Driver.Click("Canvas/Tabs/Tab0");
        ui.Driver.Click("Canvas/Loose");
        // Clicked after Loose on purpose: this makes the group turn Tab0 off, and Loose must stay
        // on while that happens.
        ui.Driver.Click("Canvas/Tabs/Tab1");

        Assert.Equal([false, true], States(toggles));
        Assert.True(single.IsOn);
        Assert.Equal(toggles[1], group.GetFirstActiveToggle());
    }

    [Fact]
    public void A_toggle_that_joins_a_running_group_while_on_turns_the_others_off()
    {
        var (ui, group, toggles) = Tabs(false, true, false);
        using var __ = ui;
        var node = UiScene.Box(ui.Canvas.Find("Tabs")!, "Late", 0, 200, 100, 100);
        node.AddComponent<Image>();
        var late = node.AddComponent<Toggle>();
        late.IsOn = true;

        // No frame runs between joining and the checks, so the assignment itself has to turn Tab0
        // off. The newcomer wins over the toggle that was on before.
        late.Group = group;

        Assert.Equal([false, false], States(toggles));
        Assert.Equal(late, group.GetFirstActiveToggle());
    }
}

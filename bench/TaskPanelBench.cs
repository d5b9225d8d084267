using Atelier.Engine;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The task list in the booted game, headless, every frame drawn into the renderer's draw list: an opening after the
/// first one of the run (templates and the demo character's parts are loaded then), with the list decided, every row
/// and reward cell, the grand reward, the bar and the dressed demo character, up to the first frame that shows it.
/// Guide list with two tasks done, the fullest list. Budget: under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class TaskPanelBench
{
    private HeadlessHost? _host;
    private BenchGame? _game;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Boot("task");
        _host = _game.Host;
        TaskData.Instance.checkNewGuideTask();
        PrefsData.Instance.SetBool(ConstClass.TaskState + "0", true);
        PrefsData.Instance.SetBool(ConstClass.TaskState + "3", true);
        // The first opening of the run loads what every later one finds ready.
        OpenTaskPanel();
        CloseTaskPanel();
    }

    [Benchmark]
    public void OpenTaskPanel()
    {
        var panel = PanelController.Instance.Open<TaskPanel>();
        _host!.Step();
        if (panel is not { Items.Count: 7, Role: not null })
            throw new InvalidOperationException("the task list did not open with its rows and demo character");
    }

    [IterationCleanup]
    public void CloseTaskPanel()
    {
        PanelController.Instance.Close(nameof(TaskPanel));
        _host!.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
        _host = null;
    }
}

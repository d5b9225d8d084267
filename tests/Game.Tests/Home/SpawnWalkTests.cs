/*
 * Places items one after another and checks where SetOffset puts each of them. A second run over
 * the same folder must then carry on from where the first one stopped.
 */
using System.Numerics;
using Atelier.Game.Tests.Boot;

namespace Atelier.Game.Tests.Home;

public sealed class SpawnWalkTests
{
    [Fact]
    public void Spawns_walk_the_diagonal_in_steps_of_ten_start_again_after_190_and_the_walk_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-spawn-").FullName;
        try
        {
            using (var run = new GameRun(folder).Boot())
            {
                var canvas = run.Panel("Canvas")!;
                var seen = new List<Vector2>();
                for (var i = 0; i < 32; i++)
                {
                    var item = PlacedItemTests.Place(run, canvas);
                    item.SetOffset();
                    seen.Add(item.RectSelf!.AnchoredPosition);
                }
                // Thirty values from -100 to 190 (-100 + 10 * 29), then -100 and -90 again, make
                // up the 32 placements. The walk's next position is therefore -80, which the
                // second run expects.
                var walk = Enumerable.Range(0, 30).Select(i => -100f + 10 * i).Concat([-100f, -90f]);
                Assert.Equal(walk.Select(p => new Vector2(p, p)), seen);
                run.Host.Step();
            }
            using (var later = new GameRun(folder).Boot())
            {
                var next = PlacedItemTests.Place(later, later.Panel("Canvas")!);
                next.SetOffset();
                Assert.Equal(new Vector2(-80, -80), next.RectSelf!.AnchoredPosition);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

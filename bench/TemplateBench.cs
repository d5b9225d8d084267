using System.Text;
using Atelier.Engine;
using Atelier.Engine.Assets;
using BenchmarkDotNet.Attributes;

namespace Atelier.Bench;

/// <summary>
/// A 200-node template, the size of a busy panel: parsing it into a detached tree (done once per path,
/// then cached) and instantiating the tree (done every time a panel or tile opens).
/// </summary>
[MemoryDiagnoser]
public class TemplateBench
{
    private const int Nodes = 200;

    private string json = "";
    private Node template = null!;

    [GlobalSetup]
    public void Setup()
    {
        TemplateTypes.Register(typeof(Tile));
        json = BuildJson();
        template = TemplateLoader.Load(json, "Panel/BenchPanel") ?? throw new InvalidOperationException("bench template did not load");
    }

    [Benchmark]
    public Node? Load() => TemplateLoader.Load(json, "Panel/BenchPanel");

    [Benchmark(Baseline = true)]
    public Node Instantiate() => Node.Instantiate(template);

    /// <summary>A root over rows of up to 9 cells, 200 nodes in all; each has a tile pointing at the root.</summary>
    private static string BuildJson()
    {
        var sb = new StringBuilder();
        sb.Append("{\"name\":\"BenchPanel\",\"rect\":{\"anchorMin\":[0,0],\"anchorMax\":[1,1],\"size\":[0,0]},");
        sb.Append(TileComponent(0)).Append(",\"children\":[");
        var made = 1;
        for (var row = 0; made < Nodes; row++)
        {
            if (row > 0) sb.Append(',');
            sb.Append($"{{\"name\":\"Row{row}\",\"rect\":{{\"pos\":[0,{-row * 60}],\"size\":[1000,50]}},").Append(TileComponent(made++)).Append(",\"children\":[");
            for (var cell = 0; cell < 9 && made < Nodes; cell++, made++)
            {
                if (cell > 0) sb.Append(',');
                sb.Append($"{{\"name\":\"Cell{cell}\",\"rect\":{{\"pivot\":[0,1],\"pos\":[{cell * 110},0],\"size\":[100,50],\"scale\":[1,1]}},").Append(TileComponent(made)).Append('}');
            }
            sb.Append("]}");
        }
        sb.Append("]}");
        return sb.ToString();
    }

    private static string TileComponent(int i) =>
        $"\"components\":[{{\"type\":\"Tile\",\"label\":\"cell {i}\",\"alpha\":0.5,\"count\":{i},\"tint\":\"FFC0CBFF\",\"owner\":{{\"ref\":\"\"}}}}]";

    /// <summary>A plain component with the kinds of members templates set most.</summary>
    private sealed class Tile : Behaviour
    {
        public string Label { get; set; } = "";
        public float Alpha { get; set; } = 1;
        public int Count { get; set; }
        public Color Tint { get; set; } = Color.White;
        public Node? Owner { get; set; }
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Bench.UI;

/// <summary>Collecting and writing a frame's UI drawing (what the renderer does each frame) and one UI event pass, for a screen of a few thousand widgets.</summary>
[MemoryDiagnoser]
public class UiDrawListBenchmark
{
    private HeadlessHost _host = null!;
    private UiRoot _root = null!;
    private readonly UiDrawList _list = new();

    [Params(3000)]
    public int Widgets;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.EmptyScene("bench");
        _root = UiRoot.Create();
        var t = _root.Transform;
        // Cards of four widgets each: a sliced frame, an icon, a label and a filled bar, in a scrolling grid.
        var view = new GameObject("Scroll", t);
        view.AddComponent<UiPanel>().ClipSize = new Vector2(1000, 1600);
        view.AddComponent<UiScrollView>();
        var grid = new GameObject("Grid", view.Transform).AddComponent<UiGrid>();
        grid.MaxPerLine = 5;
        for (int i = 0; i < Widgets / 4; i++)
        {
            var card = UiFactory.Sprite(grid.Transform, "Card", "ui", "CardFrame", Vector2.Zero, new Vector2(180, 220), 10);
            card.GameObject.AddComponent<UiDragScrollView>();
            UiFactory.Sprite(card.Transform, "Icon", "icons", "crossed-swords", new Vector2(0, 20), new Vector2(120, 120), 11);
            UiFactory.Label(card.Transform, "Name", "Kiếm sĩ Lv." + (i % 9), new Vector2(0, -80), new Vector2(170, 40), 30, 12);
            var bar = UiFactory.Sprite(card.Transform, "Bar", "ui", "BarFill", new Vector2(0, -50), new Vector2(160, 20), 12);
            bar.Type = SpriteType.Filled;
            bar.FillAmount = (i % 10) / 10f;
        }
        _host.Step(3);
    }

    [Benchmark]
    public int BuildDrawList()
    {
        _list.Clear();
        _root.BuildDrawList(_list);
        return _list.Count;
    }

    [Benchmark]
    public void EventPassFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

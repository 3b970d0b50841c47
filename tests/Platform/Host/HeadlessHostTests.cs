using System.Text.Json;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class HeadlessHostTests
{
    sealed class Walker : Behaviour
    {
        public float speed = 2f;
        public bool Moving { get; private set; }
        public Vector3 Heading => new(1, 0, 0);
        public override void Update()
        {
            Moving = Input.GetKey(Key.Right);
            if (Moving) Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
        }
    }

    sealed class ClickCounter : Behaviour
    {
        public int clicks;
        public void Count() => clicks++;
    }

    static void RegisterTestScene(Engine engine)
    {
        engine.Scenes.Register("Walk", scene =>
        {
            var ninja = scene.CreateObject("ninja");
            ninja.Tag = "Player";
            ninja.AddComponent<Walker>();

            var counter = scene.CreateObject("counter").AddComponent<ClickCounter>();
            var canvas = scene.CreateObject("hud");
            canvas.AddComponent<Canvas>();
            var button = scene.CreateObject("pause", canvas.Transform);
            button.AddComponent<UIRect>().Size = new Vector2(100, 100);   // centred on the screen
            button.AddComponent<UIButton>().Bind(counter.GameObject, "Count");
        });
    }

    static JsonElement RunJson(HeadlessOptions options) => JsonDocument.Parse(HeadlessHost.Run(options, RegisterTestScene)).RootElement;

    [Fact]
    public void ARunWithAScriptedKeyReportsFieldsAndTaggedPositions()
    {
        var result = RunJson(new HeadlessOptions
        {
            Scene = "walk",   // any letter case reaches the scene
            Frames = 120,
            Input = HeadlessHost.ParseInputScript("""
                # hold Right for one second
                30 key Right down
                90 key right UP   # letter case does not matter
                """),
            Fields = { "Walker.speed", "Walker.Moving", "Walker.Heading", "Walker.nothing", "Nobody.speed" },
        });

        Assert.Equal("Walk", result.GetProperty("scene").GetString());
        Assert.Equal(120, result.GetProperty("frame").GetInt32());
        Assert.Equal(2f, result.GetProperty("time").GetSingle(), 3);
        Assert.Equal(new[] { "Walk" }, result.GetProperty("sceneChanges").EnumerateArray().Select(e => e.GetString()));

        var ninja = Assert.Single(result.GetProperty("objects").GetProperty("Player").EnumerateArray());
        Assert.Equal("ninja", ninja.GetProperty("name").GetString());
        Assert.Equal(2f, ninja.GetProperty("x").GetSingle(), 3);   // 60 frames held at 2 units a second
        Assert.Equal(0f, ninja.GetProperty("y").GetSingle(), 3);

        var fields = result.GetProperty("fields");
        Assert.Equal(2f, fields.GetProperty("Walker.speed")[0].GetSingle());
        Assert.False(fields.GetProperty("Walker.Moving")[0].GetBoolean());
        Assert.Equal("[1,0,0]", fields.GetProperty("Walker.Heading")[0].GetRawText().Replace(" ", "").Replace("\n", "").Replace("\r", ""));
        Assert.Contains("nothing", fields.GetProperty("Walker.nothing").GetProperty("error").GetString());
        Assert.Contains("Nobody", fields.GetProperty("Nobody.speed").GetProperty("error").GetString());
        Assert.Equal(0, result.GetProperty("errors").GetArrayLength());
    }

    [Theory]
    [InlineData("10 touch 0 down 640 360\n11 touch 0 down 645 362\n14 touch 0 up 645 362", 1)]
    [InlineData("10 touch 0 down 640 360\n14 touch 0 up 100 100", 0)]
    [InlineData("10 mouse 0 down 640 360\n12 mouse 0 up 640 360", 1)]
    [InlineData("10 move 640 360\n12 key Tab down\n13 key Tab up\n14 pad South down", 1)]
    public void ScriptedPointerAndKeysReachTheUI(string script, int clicks)
    {
        var result = RunJson(new HeadlessOptions
        {
            Scene = "Walk",
            Frames = 20,
            Input = HeadlessHost.ParseInputScript(script),
            Fields = { "ClickCounter.clicks" },
        });

        Assert.Equal(clicks, result.GetProperty("fields").GetProperty("ClickCounter.clicks")[0].GetInt32());
    }

    [Fact]
    public void AnUnknownSceneGivesAnErrorNotAnException()
    {
        var result = RunJson(new HeadlessOptions { Scene = "Nowhere" });

        Assert.Contains("Nowhere", result.GetProperty("error").GetString());
        Assert.Equal("Walk", result.GetProperty("scenes")[0].GetString());
    }

    [Theory]
    [InlineData("10 key Right down\n\n12 key Rihgt up", 3, "Rihgt")]
    [InlineData("# header\nten key A down", 2, "frame")]
    [InlineData("5 mouse 3 down 1 2", 1, "mouse button")]
    [InlineData("5 touch 0 down 10", 1, "FRAME touch")]
    [InlineData("1 key A down\n2 key A sideways", 2, "down or up")]
    [InlineData("1 jump", 1, "jump")]
    [InlineData("1 move 10 abc", 1, "abc")]
    public void ABadScriptLineIsReportedWithItsNumber(string script, int line, string fragment)
    {
        var e = Assert.Throws<InputScriptException>(() => HeadlessHost.ParseInputScript(script));

        Assert.Equal(line, e.LineNumber);
        Assert.Contains($"line {line}", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void BadEventsGivenDirectlyAreRefusedBeforeTheRun()
    {
        var result = RunJson(new HeadlessOptions
        {
            Scene = "Walk",
            Input = { InputEvent.ForKey(1, Key.Right, true), InputEvent.ForKey(2, (Key)999, true) },
        });

        Assert.Contains("input event 2", result.GetProperty("error").GetString());
    }

    [Fact]
    public void ARunThatCannotStartOrStopsPartWaySaysItFailed()
    {
        HeadlessHost.Run(new HeadlessOptions { Scene = "Walk", Frames = 3 }, RegisterTestScene, out bool failed);
        Assert.False(failed);

        var json = HeadlessHost.Run(new HeadlessOptions { Scene = "Walk" }, _ => throw new InvalidOperationException("boom"), out failed);
        Assert.True(failed);
        Assert.Contains("content registration failed", json);

        HeadlessHost.Run(new HeadlessOptions { Scene = "Nowhere" }, RegisterTestScene, out failed);
        Assert.True(failed);

        HeadlessHost.Run(new HeadlessOptions { Scene = "Broken", Frames = 3 },
            e => e.Scenes.Register("Broken", _ => throw new InvalidOperationException("no level")), out failed);
        Assert.True(failed);
    }
}

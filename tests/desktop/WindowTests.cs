/*
 * Plays the real game as a separate process on a virtual desktop, driving it with clicks, drags
 * and keys and judging it by its log output, save file, exit code and window. A process cannot be
 * asked where its buttons are, so some tests first run the same game in this process without a
 * window, step it to the wanted state and read the pixel positions there. Those positions hold for
 * the process only while scene and seed agree with the rehearsal. The process runs on its own
 * time, so input is repeated until its effect shows.
 */
using System.Diagnostics;
using System.Text;
using Engine.UI;
using Game;
using Game.Entity;
using Game.Constant;
using Level.Enum;
using Level.Manager;
using Qiudou.Enum;
using Qiudou.Manager;
using Save.Data;
using Skrin;
using Skrin.Entity.UI;
using static Desktop.Tests.VirtualDesktop;

namespace Desktop.Tests;

/// <summary>In one collection with the canvas's tests, which share the engine's state in this process.</summary>
[Collection(nameof(VirtualDesktop))]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no case finds the saves of
    /// another.
    /// </summary>
    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [Fact]
    public void TheFirstStartLeadsThroughTheStatementAndTheSecondStraightToTheTitle()
    {
        // The rehearsal is over, and its game disposed, before the process starts. It saves into a
        // subfolder, so the process still finds no save and counts as a first start.
        var (back, exit) = FindButtons();

        var first = _desktop.Play([]);
        // Nothing is clicked here, only waited for. An early exit also ends the wait, and the
        // assertion below then fails instead.
        Repeat(() => { }, () => first.HasExited || HasSeenStatement(), "the statement");
        // These clicks hit the place of the title's exit button while the statement lies over it,
        // so they must have no effect.
        for (var i = 0; i < 5; i++)
            _desktop.Click(exit);
        Assert.False(first.WaitForExit(TimeSpan.FromSeconds(1)), "The game ended although the statement covers the title.");
        _desktop.Click(back);
        // The click is repeated because the title may not take it at once after the statement
        // closes.
        Repeat(() => _desktop.Click(exit), () => first.HasExited, "the exit button to work after the statement");
        AssertEndedWell(first);

        // The same save folder is used again. It now holds the statement's key, so the exit button
        // must work without a click on the back button.
        var second = _desktop.Play([]);
        Repeat(() => _desktop.Click(exit), () => second.HasExited, "the exit button to work without a statement");
        AssertEndedWell(second);
    }

    [Fact]
    public void A_bird_pulled_back_with_the_mouse_flies_into_the_fort_and_scores()
    {
        var (slingshot, pulled, gotIt) = RehearseTheShot();
        var game = _desktop.Play(["--dev", "--scene", SceneNames.Level, "--seed", $"{ShotSeed}"]);
        var output = new StringBuilder();
        // The handler runs on another thread than the test and a StringBuilder is not thread-safe,
        // so writing and reading both lock it. It is attached before reading begins, so that no
        // line is missed.
        game.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        game.BeginOutputReadLine();
        // The tripled braces put literal braces around the group's name: a group X is looked for
        // as {X}.
        bool HasScored() { lock (output) return output.ToString().Contains($"{{{LevelAssetManager.ScoreLogGroup}}}"); }

        // The first tries may come before the level is in view; a later one lands in the next preparation.
        Repeat(() =>
        {
            for (var page = 0; page < TutorialPages; page++)
            {
                _desktop.Click(gotIt);
                // Gives the next page time to come in. The rehearsal can ask whether the box is in
                // transition, but here only waiting is possible.
                Thread.Sleep(600);
            }
            _desktop.Drag(slingshot, pulled);
            // One try waits at most FlightTime and stops early on a score. Without a score the
            // whole round runs again, tutorial clicks included.
            for (var wait = Stopwatch.StartNew(); wait.Elapsed < FlightTime && !HasScored();)
                Thread.Sleep(100);
        }, HasScored, "the bird to score");
    }

    /// <summary>
    /// An empty key stands for a click on the no button. The answers are the words looked for in
    /// the log: 选择是 means that yes was chosen, 选择否 that no was.
    /// </summary>
    [Theory]
    [InlineData("1", "选择是")]
    [InlineData("2", "选择否")]
    [InlineData("", "选择否")]
    public void The_companions_question_is_answered_with_keys_1_and_2_and_with_its_buttons(string key, string answer)
    {
        // The search for a seed runs once, for the first case that gets here, and the other cases
        // reuse its result. If it throws, Lazy keeps the exception and they fail with it too.
        var (seed, gotIt, no) = s_question.Value;
        var game = _desktop.Play(["--dev", "--scene", SceneNames.Level, "--seed", $"{seed}"]);
        var output = new StringBuilder();
        game.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        game.BeginOutputReadLine();
        bool Says(string text) { lock (output) return output.ToString().Contains(text); }

        Repeat(() =>
        {
            for (var page = 0; page < TutorialPages; page++)
                _desktop.Click(gotIt);
        }, () => Says($"{{{QiudouBehaviorManager.LogGroup}}} {SayType.Select} "), "the companion to ask");
        Repeat(() =>
        {
            if (key == "")
                _desktop.Click(no);
            else
                _desktop.Key(key);
        }, () => Says(answer), $"the answer {answer}");
    }

    [Fact]
    public void On_a_screen_smaller_than_the_window_it_opens_shrunk_and_whole_on_screen()
    {
        const int width = 1024, height = 768;
        // A second, smaller desktop for this test alone; the field's desktop keeps its usual size.
        using var small = new VirtualDesktop(width, height);
        var game = small.Play(["--seed", "1"]);
        WindowPlacement? window = null;
        // The window is null until there is one, and null does not match the pattern, so this
        // waits for a window narrower than 1024. If the game ends without one, reading Value below
        // throws and fails the test.
        Repeat(() => window = small.WindowOf(game), () => window is { Width: < width } || game.HasExited, "a window that fits");

        var (x, y, w, h) = window!.Value;
        Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"The window at {window} runs off the screen.");
        // Shrinking must keep the shape: the two ratios of width to height may differ by 0.01 at
        // most.
        Assert.Equal(Window.DefaultWidth / (float)Window.DefaultHeight, w / (float)h, 0.01f);
    }

    [Theory]
    [InlineData("--fly", "", "--fly")]
    [InlineData("--scene Moon", "", "no scene \"Moon\"")]
    [InlineData("--seed 1", "DISPLAY", "no display")]
    [InlineData("--seed 1", "FONTCONFIG_FILE", "No Chinese font")]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine(string options, string spoiledVariable, string complaint)
    {
        // One path spoils either variable: as DISPLAY it names no display, and as FONTCONFIG_FILE
        // it leads to a configuration that lists no fonts.
        var noFonts = Path.Combine(_desktop.Saves.FullName, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig/>");

        var game = _desktop.Play(options.Split(' '), spoiledVariable == "" ? [] : [(spoiledVariable, noFonts)]);
        var (exitCode, errors) = EndOf(game);

        Assert.InRange(exitCode, 1, 2);
        // Single fails on no line as well as on two, so a stack trace after the complaint would
        // fail the test.
        Assert.Contains(complaint, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Closing_the_window_saves_what_is_saved_on_quitting()
    {
        // While the game starts, the save folder cannot be written, so only the save on quitting can fill it.
        var folder = _desktop.Saves.FullName;
        // A file now bears the folder's name, so no folder can be created there until the file is
        // deleted.
        _desktop.Saves.Delete(recursive: true);
        File.WriteAllText(folder, "in the way");
        var game = _desktop.Play(["--dev"]);
        var hasTold = false;
        // Set on the reader's thread and read by the test through Volatile. The |= keeps it true
        // when later lines lack the group, and the null that marks the end of output counts as no
        // match.
        game.OutputDataReceived += (_, line) => hasTold |= line.Data?.Contains($"{{{SaveTroubleNote.LogGroup}}}") == true;
        game.BeginOutputReadLine();
        // The title tells that progress will not be kept once its own save has failed too.
        Repeat(() => { }, () => Volatile.Read(ref hasTold), "the title to tell that it cannot save");
        // The folder must be back before the window is closed, or the save on quitting would fail
        // as well.
        File.Delete(folder);
        Directory.CreateDirectory(folder);

        _desktop.Close(game);
        Assert.True(game.WaitForExit(ClosingLimit), "The game did not end when its window was closed.");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"\"{nameof(ConstantData)}\"", File.ReadAllText(Path.Combine(folder, SaveStore.DefaultFile)));
    }

    /// <summary>
    /// Used by the rehearsal and by the process alike; with different seeds the rehearsed shot
    /// would prove nothing about the played one.
    /// </summary>
    private const int ShotSeed = 1;
    private static readonly TimeSpan ClosingLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan FlightTime = TimeSpan.FromSeconds(6);

    /// <summary>How many pages of the tutorial the first preparation brings.</summary>
    private const int TutorialPages = 3;

    /// <summary>A flat shot from the slingshot at the first fort.</summary>
    private static readonly Vector2 Pull = new(-2.4f, -0.25f);

    /// <summary>
    /// Plays the shot without a window first, where the view is known, and gives its window pixels: where the bird
    /// sits, where the pointer lets go, and the button that closes a page of the tutorial.
    /// </summary>
    private (Vector2 Slingshot, Vector2 Pulled, Vector2 GotIt) RehearseTheShot()
    {
        using var game = new HeadlessGame();
        Assert.True(Text.SystemTypeface.TryInstall());
        game.Start(new LaunchOptions(ContentFolder.Locate()!, Path.Combine(_desktop.Saves.FullName, "rehearsal"))
        {
            Seed = ShotSeed,
            Scene = SceneNames.Level,
        });
        // The shot can only be measured once the level has reached its preparation, so up to 30
        // seconds are stepped through.
        Assert.True(game.TryStepUntil(() => LevelAssetManager.Existing is { turnEntity.currentStage: GameStageEnum.Preparation }, 30));
        var teach = SkrinConstant.TeachBox!;
        var gotIt = teach.component["back"].ScreenBounds.Center;
        for (var page = 0; page < TutorialPages; page++)
        {
            // A click counts only on a box that is open and at rest, so each page is awaited
            // before it is closed.
            Assert.True(game.TryStepUntil(() => teach is { isOpen: true, IsInTransition: false }), "The tutorial does not show.");
            game.Click(gotIt);
        }
        game.StepSeconds(2);
        // Checks TutorialPages: if there were a further page, the box would be open again by now.
        Assert.False(teach.isOpen);

        var hub = LevelAssetManager.Instance;
        var sling = hub.slingshotEntity.centerTransform.Position;
        // The bird is pulled 2.4 units left and 0.25 down in the world, and the camera turns both
        // ends into pixels.
        var (from, to) = (Camera.Main!.WorldToScreen(sling), Camera.Main.WorldToScreen(sling + Pull));
        game.Press(from);
        // Moves the pointer in eighths of the way; the last step, 8 / 8, lands exactly on the end
        // point.
        for (var step = 1; step <= 8; step++)
            game.MovePointer(Vector2.Lerp(from, to, step / 8f));
        game.Release();
        // Proves the shot itself, so that a failure in the window points to the input or the
        // process and not to the aim.
        Assert.True(game.TryStepUntil(() => hub.score > 0, 8), "The shot scores nothing even without a window.");
        return (from, to, gotIt);
    }

    private static readonly Lazy<(int Seed, Vector2 GotIt, Vector2 No)> s_question = new(FindAQuestion);

    /// <summary>
    /// Looks, without a window, for a seed on which the companion soon asks a question of its own accord, and for the
    /// buttons that close the tutorial and answer no.
    /// </summary>
    private static (int Seed, Vector2 GotIt, Vector2 No) FindAQuestion()
    {
        Assert.True(Text.SystemTypeface.TryInstall());
        // A static search has no desktop to borrow a folder from. Every seed gets its own
        // subfolder, so none starts from the progress of the one before.
        var saves = Directory.CreateTempSubdirectory("slingfeather-");
        try
        {
            for (var seed = 1; seed < 60; seed++)
            {
                using var game = new HeadlessGame();
                game.Start(new LaunchOptions(ContentFolder.Locate()!, Path.Combine(saves.FullName, $"{seed}")) { Seed = seed, Scene = SceneNames.Level });
                Assert.True(game.TryStepUntil(() => SkrinConstant.TeachBox is { isOpen: true, IsInTransition: false }, 30));
                var gotIt = SkrinConstant.TeachBox!.component["back"].ScreenBounds.Center;
                for (var page = 0; page < TutorialPages; page++)
                {
                    game.TryStepUntil(() => SkrinConstant.TeachBox is { isOpen: true, IsInTransition: false });
                    game.Click(gotIt);
                }
                var caption = SkrinConstant.QiudouSayCaptionBox!;
                // Waits up to 25 seconds for a question whose caption is fully open, since only
                // then is the place of its button final. Without a companion the comparison is
                // false.
                if (game.TryStepUntil(() => QiudouBehaviorManager.Existing?.currentSayEntity?.type == SayType.Select
                    && caption is { isOpen: true, IsInTransition: false }, 25))
                {
                    // Leaving from here disposes the game first and deletes the folder after it.
                    return (seed, gotIt, caption.component["no"].ScreenBounds.Center);
                }
            }
            throw new InvalidOperationException("The companion asks nothing in the first 25 s on any seed.");
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }

    /// <summary>Warnings are allowed: the machine may have no sound device.</summary>
    private static void AssertEndedWell(Process game)
    {
        var (exitCode, errors) = EndOf(game);
        Assert.True(exitCode == 0 && !errors.Contains($"{LogLevel.Error}:"), $"The game ended with {exitCode}.\n{errors}");
    }

    /// <summary>Asks the same game, run without a window, where its buttons are.</summary>
    private (Vector2 Back, Vector2 Exit) FindButtons()
    {
        using var game = new HeadlessGame();
        Assert.True(Text.SystemTypeface.TryInstall());
        game.Start(new LaunchOptions(ContentFolder.Locate()!, Path.Combine(_desktop.Saves.FullName, "rehearsal")));
        Assert.True(game.TryStepUntil(() => SkrinConstant.StatementBox is { isOpen: true, IsInTransition: false }));
        // Lets both boxes settle before measuring. The title's exit button has its bounds even
        // while the statement covers it.
        game.StepSeconds(2);
        return (CenterOf(SkrinConstant.StatementBox!.component["back"]), CenterOf(SkrinConstant.TitleBox!.component["exit"]));

        static Vector2 CenterOf(Widget widget) => widget.ScreenBounds.Center;
    }

    /// <summary>
    /// True once the save file holds the statement's key in quotes. Before the first save there is
    /// no file, which counts as not seen.
    /// </summary>
    private bool HasSeenStatement() =>
        Path.Combine(_desktop.Saves.FullName, SaveStore.DefaultFile) is var file
        && File.Exists(file) && File.ReadAllText(file).Contains($"\"{TitleEntity.StatementKey}\"");
}

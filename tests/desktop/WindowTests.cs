using System.Diagnostics;
using Engine.UI;
using Game;
using Game.Entity;
using Skrin;
using static Desktop.Tests.VirtualDesktop;

namespace Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [Fact]
    public void TheFirstStartLeadsThroughTheStatementAndTheSecondStraightToTheTitle()
    {
        var (back, exit) = FindButtons();

        var first = _desktop.Play([]);
        Repeat(() => { }, () => first.HasExited || HasSeenStatement(), "the statement");
        for (var i = 0; i < 5; i++)
            _desktop.Click(exit);
        Assert.False(first.WaitForExit(TimeSpan.FromSeconds(1)), "The game ended although the statement covers the title.");
        _desktop.Click(back);
        Repeat(() => _desktop.Click(exit), () => first.HasExited, "the exit button to work after the statement");
        AssertEndedWell(first);

        var second = _desktop.Play([]);
        Repeat(() => _desktop.Click(exit), () => second.HasExited, "the exit button to work without a statement");
        AssertEndedWell(second);
    }

    [Theory]
    [InlineData("--fly", "", "--fly")]
    [InlineData("--scene Moon", "", "no scene \"Moon\"")]
    [InlineData("--seed 1", "DISPLAY", "no display")]
    [InlineData("--seed 1", "FONTCONFIG_FILE", "No Chinese font")]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine(string options, string spoiledVariable, string complaint)
    {
        var noFonts = Path.Combine(_desktop.Saves.FullName, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig/>");

        var game = _desktop.Play(options.Split(' '), spoiledVariable == "" ? [] : [(spoiledVariable, noFonts)]);
        var (exitCode, errors) = EndOf(game);

        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(complaint, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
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
        game.StepSeconds(2);
        return (CenterOf(SkrinConstant.StatementBox!.component["back"]), CenterOf(SkrinConstant.TitleBox!.component["exit"]));

        static Vector2 CenterOf(Widget widget) => widget.ScreenBounds.Center;
    }

    private bool HasSeenStatement() =>
        Path.Combine(_desktop.Saves.FullName, SaveStore.DefaultFile) is var file
        && File.Exists(file) && File.ReadAllText(file).Contains($"\"{TitleEntity.StatementKey}\"");
}

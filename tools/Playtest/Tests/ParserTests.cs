/*
 * Fixes the script language as ScriptParser reads it: the step each command becomes, the text of
 * its errors, and the start options a script may carry. The tests parse short scripts and compare
 * the resulting step records, without playing any of them. Line numbers are checked throughout,
 * since a failing script is reported by its line.
 */
using Kerbside.Engine;

namespace Kerbside.Playtest.Tests;

public sealed class ParserTests
{
    /// <summary>
    /// Assert.Single hands back the only step and fails on none or several, so a case cannot pass
    /// on the first step of a longer result.
    /// </summary>
    static Step One(string line) => Assert.Single(ScriptParser.Parse(line).steps);

    [Fact]
    public void Every_line_kind_is_read_with_its_arguments()
    {
        var script = ScriptParser.Parse("""
            # a comment, then a blank line

            wait 2.5
            click "DRIVE"
            drag "Slider" 120 -40
            down W
            up Shift
            press F9
            expect scene Garage
            until 10 text "Ready"
            expect no text "Error"
            print TheManager.vehicleController.speed
            call UserInventory.ChangeCurrency(Cash, 5000, true, false)
            screen
            place "Finish"
            drive "Finish" 60
            background
            foreground
            clock +31m
            restart
            shot shots/garage.png
            measure 20
            census
            record 2.5 sounds/drive.wav
            """);
        Assert.Equal(
            [
                new WaitStep(2.5) { line = 3, source = "wait 2.5" },
                new ClickStep("DRIVE") { line = 4, source = "click \"DRIVE\"" },
            ],
            script.steps.Take(2));
        // Records are equal only when every property is, line and source included. Blanking both
        // on the parsed step leaves just the arguments to compare.
        Assert.Equal(new DragStep("Slider", 120, -40), script.steps[2] with { line = 0, source = "" });
        // Shift without a side is read as the left key.
        Assert.Equal([new KeyStep(KeyAction.Down, Key.W), new KeyStep(KeyAction.Up, Key.LeftShift), new KeyStep(KeyAction.Press, Key.F9)],
            script.steps.Skip(3).Take(3).Select(s => s with { line = 0, source = "" }));
        Assert.Equal(new SceneCheck("Garage"), Assert.IsType<ExpectStep>(script.steps[6]).check);
        var until = Assert.IsType<UntilStep>(script.steps[7]);
        Assert.Equal((10.0, new TextCheck("Ready", true)), (until.seconds, until.check));
        Assert.Equal(new TextCheck("Error", false), Assert.IsType<ExpectStep>(script.steps[8]).check);
        Assert.Equal("TheManager.vehicleController.speed", Assert.IsType<PrintStep>(script.steps[9]).value.ToString());
        // members[0] is the type name UserInventory, so the call and its arguments are in
        // members[1].
        var call = (MemberChain)Assert.IsType<CallStep>(script.steps[10]).value;
        // Cash stays a bare name and 5000 stays text: the parser does not know the parameter
        // types, and the conversion waits until the method is looked up.
        Assert.Equal(
            [new Argument(ArgumentKind.Name, "Cash"), new Argument(ArgumentKind.Number, "5000"), new Argument(ArgumentKind.Boolean, "true"), new Argument(ArgumentKind.Boolean, "false")],
            call.members[1].arguments!);
        Assert.IsType<ScreenStep>(script.steps[11]);
        Assert.Equal("Finish", Assert.IsType<PlaceStep>(script.steps[12]).target);
        Assert.Equal(60, Assert.IsType<DriveStep>(script.steps[13]).seconds);
        // Both commands give a FocusStep and differ only in its flag: true for background, false
        // for foreground.
        Assert.Equal([true, false], script.steps.Skip(14).Take(2).Select(s => ((FocusStep)s).background));
        Assert.Equal(TimeSpan.FromMinutes(31), Assert.IsType<ClockStep>(script.steps[16]).by);
        Assert.IsType<RestartStep>(script.steps[17]);
        Assert.Equal("shots/garage.png", Assert.IsType<ShotStep>(script.steps[18]).path);
        Assert.Equal(20, Assert.IsType<MeasureStep>(script.steps[19]).seconds);
        Assert.IsType<CensusStep>(script.steps[20]);
        Assert.Equal(new RecordStep(2.5, "sounds/drive.wav"), script.steps[21] with { line = 0, source = "" });
        // The script has 22 steps, yet the segments add up to 21: restart, at index 17, divides
        // them and belongs to neither. Steps 0 to 16 make the first 17, and steps 18 to 21 the
        // last 4.
        Assert.Equal([17, 4], script.Segments().Select(s => s.Count));
        Assert.Equal(20, script.SegmentLine(1));
    }

    [Theory]
    [InlineData("expect stored \"Cash\" >= 5000", "stored \"Cash\"", ">=", LiteralKind.Number)]
    [InlineData("expect Game.state == Driving", "Game.state", "==", LiteralKind.Name)]
    [InlineData("expect Garage.Ins.name != \"Red\"", "Garage.Ins.name", "!=", LiteralKind.Text)]
    [InlineData("expect Game.paused == false", "Game.paused", "==", LiteralKind.Boolean)]
    [InlineData("expect Game.car != null", "Game.car", "!=", LiteralKind.Null)]
    [InlineData("expect Shop.Price(Currency.Cash, \"x\").Length<3", "Shop.Price(Currency.Cash, \"x\").Length", "<", LiteralKind.Number)]
    public void Comparisons_read_a_value_an_operator_and_a_literal(string line, string value, string op, LiteralKind literal)
    {
        // The value is compared through its ToString, so the chain must print back as it was
        // written. The last case has no spaces round its operator and a comma and a quoted text
        // inside the call, so neither spaces nor the first punctuation can mark where the value
        // ends.
        var check = Assert.IsType<CompareCheck>(Assert.IsType<ExpectStep>(One(line)).check);
        Assert.Equal((value, op, literal), (check.value.ToString(), check.op, check.literal.kind));
    }

    [Theory]
    [InlineData("wait", "line 2 (wait): expected a number, as in: wait 2.5")]
    [InlineData("wait soon", "line 2 (wait soon): expected a number")]
    [InlineData("wait -1", "seconds cannot be negative")]
    [InlineData("click DRIVE", "expected a quoted name")]
    [InlineData("press Hyper", "unknown key 'Hyper'")]
    [InlineData("press 12", "unknown key '12'")]
    [InlineData("jump 3", "line 2 (jump 3): unknown command 'jump'")]
    [InlineData("expect Game.speed = 3", "'=' is not an operator")]
    [InlineData("expect Game.speed", "expected an operator (==, !=, <, <=, >, >=)")]
    [InlineData("expect Game.paused < true", "true can only be compared with == or !=")]
    [InlineData("until 5", "expected a check")]
    [InlineData("call Shop.Buy(1, 2", "expected ',' or ')' after an argument")]
    [InlineData("print \"Cash\"", "a value begins with a type name")]
    [InlineData("clock 31", "clock +31m")]
    [InlineData("record drive.wav", "record 20 drive.wav")]
    [InlineData("census now", "unexpected now at the end of the line")]
    [InlineData("screen now", "unexpected now at the end of the line")]
    [InlineData("click \"DRIVE", "a text is missing its closing quote")]
    public void A_bad_line_fails_with_its_number_and_what_was_wanted(string line, string message)
    {
        // The bad line stands second, between a comment and a good line. The number 2 thus shows
        // that comments are counted and that the good line after it does not take the blame.
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse("# first\n" + line + "\nwait 1"));
        Assert.Contains(message, error.Message);
        Assert.StartsWith("line 2 ", error.Message);
    }

    [Fact]
    public void An_options_line_gives_the_start_options_and_comes_before_any_line_that_plays()
    {
        var script = ScriptParser.Parse("# gallery\noptions --scene Gallery --seed 7\nwait 1");
        // The options are kept as separate words, ready to go before those of the command line,
        // and the line itself makes no step.
        Assert.Equal(["--scene", "Gallery", "--seed", "7"], script.options);
        Assert.Single(script.steps);
        var late = Assert.Throws<ScriptError>(() => ScriptParser.Parse("wait 1\noptions --dev"));
        Assert.StartsWith("line 2 (options --dev): options come before the first line that plays", late.Message);
        // Those of the command line come after, so they win.
        Assert.Equal("Garage", Options.Parse([.. script.options, "x.play", "--scene", "Garage"]).scene);
    }

    [Fact]
    public void Key_names_cover_letters_digits_and_the_named_keys()
    {
        // A single digit names a key, so 1 is Digit1, while 12 is refused as unknown in the cases
        // above. Enter and return, the latter in lower case, both give Key.Enter.
        Assert.Equal(
            [Key.W, Key.Escape, Key.Enter, Key.Space, Key.LeftShift, Key.Up, Key.F9, Key.Digit1, Key.Enter],
            ScriptParser.Parse("press W\npress Escape\npress Enter\npress Space\npress Shift\npress Up\npress F9\npress 1\npress return").steps.Select(s => ((KeyStep)s).key));
    }
}

/*
 * Turns the command line into one of two commands, build or sheet, and runs it over a plan made
 * from the source folder. Both actions go through Run, which reads the shared folder options,
 * makes the plan and the Studio, hands them to the command and returns the exit code. The two
 * folder options are recursive, so they may also stand after the command's name.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Pyrrix.ContentBuilder;
using Pyrrix.ContentBuilder.Drawing;
using Pyrrix.ContentBuilder.Output;
using Pyrrix.ContentBuilder.Planning;

var source = new Option<DirectoryInfo>("--source")
{
    Description = "The folder of sources",
    DefaultValueFactory = _ => new DirectoryInfo("content"),
    Recursive = true,
};
var work = new Option<DirectoryInfo>("--output")
{
    Description = "The folder that receives Content and the cache of drawn pictures",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "content")),
    Recursive = true,
};

var build = new Command("build", "Brings the Content folder up to date");
build.SetAction(parsed => Run(parsed, (plan, studio) =>
    new ContentWriter(Path.Combine(parsed.GetRequiredValue(work).FullName, "Content"), studio).Write(plan)));

var pattern = new Argument<string>("pattern") { Description = "A regular expression for the pictures' paths in Content" };
var file = new Argument<FileInfo>("file") { Description = "The PNG file to write" };
var cell = new Option<int>("--cell") { Description = "The longest side of a picture", DefaultValueFactory = _ => 240 };
var width = new Option<int>("--width") { Description = "The width of the sheet", DefaultValueFactory = _ => 1900 };
var background = new Option<string>("--background") { Description = "The sheet's colour", DefaultValueFactory = _ => "#17506a" };
var sheet = new Command("sheet", "Draws a contact sheet of the matching pictures") { pattern, file, cell, width, background };
sheet.SetAction(parsed => Run(parsed, (plan, studio) =>
{
    // The pattern is unanchored, so it matches anywhere in a path. It is parsed here, inside the
    // action, so that a malformed one throws within Run's try and is reported like other input
    // errors.
    var wanted = new Regex(parsed.GetRequiredValue(pattern), RegexOptions.IgnoreCase);
    new ContactSheet(parsed.GetValue(cell), parsed.GetValue(width), parsed.GetRequiredValue(background))
        .Save([.. plan.Pictures.Where(picture => wanted.IsMatch(picture.Path))], studio, parsed.GetRequiredValue(file).FullName);
}));

return new RootCommand("Builds the game's pictures, bundles and sounds") { source, work, build, sheet }.Parse(args).Invoke();

int Run(ParseResult parsed, Action<ContentPlan, Studio> command)
{
    var sources = parsed.GetRequiredValue(source).FullName;
    // The filter looks at the innermost exception, so a listed error is still recognised when
    // another exception wraps it. Other kinds are not caught here.
    try
    {
        // The cache lies beside Content, not in it.
        var cache = Path.Combine(parsed.GetRequiredValue(work).FullName, "cache");
        command(Planner.Plan(sources), new Studio(Planner.LibraryOf(sources), cache));
        return 0;
    }
    catch (Exception error) when (error.GetBaseException() is ContentException or IOException or RegexParseException)
    {
        // In the form that MSBuild reports as an error.
        Console.Error.WriteLine($"content : error : {error.GetBaseException().Message}");
        return 1;
    }
}

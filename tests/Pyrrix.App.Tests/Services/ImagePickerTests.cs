/*
 * Drives ImagePickerManager with a test host whose PictureToChoose is the path the user picks, or
 * null for a cancelled choice. A pick returns at once, and its outcome reaches the callback as
 * file name, path and result, so the tests step some frames before they look. The helpers put the
 * chosen files into a "chosen" subfolder, apart from the saved pictures, which land in the data
 * folder itself.
 */
using Pyrrix.App.Services.Picker;
using SkiaSharp;

namespace Pyrrix.App.Tests.Services;

public sealed class ImagePickerTests
{
    [Fact]
    public void A_chosen_picture_is_fitted_into_the_wanted_size_and_saved_as_png_under_the_save_name()
    {
        using var app = new ServicesApp(null);
        app.Host.PictureToChoose = WritePicture(app, "holiday.jpg", 800, 400, SKEncodedImageFormat.Jpeg);
        var answers = new List<(string?, string?, bool)>();

        // The picture keeps its proportions: 800 by 400 into 200 by 200 scales by the smaller
        // ratio, 200/800, and gives 200 by 100. The save name carries no extension, and ".png" is
        // added although the source is a JPEG.
        var returned = ImagePickerManager.Instance.pickImageFrom("avatar", false, 200, 200, 1080, 1920, (n, p, r) => answers.Add((n, p, r)));
        app.Step(2);

        var saved = Path.Combine(app.DataFolder, "avatar.png");
        // The return value is false even for a pick that succeeds. Only the callback tells the
        // outcome.
        Assert.False(returned);
        Assert.Equal([("avatar.png", saved, true)], answers);
        using var picture = SKBitmap.Decode(saved);
        Assert.Equal((200, 100), (picture.Width, picture.Height));
    }

    [Fact]
    public void The_test_pick_asks_for_half_the_screen_and_answers_only_the_latest_callback()
    {
        using var app = new ServicesApp(null);
        // The odd size shows the rounding: half of 1081 by 1921 is 540 by 960 in whole numbers,
        // and a square of 2000 fits into that as 540 by 540.
        app.Resize(1081, 1921);
        app.Host.PictureToChoose = WritePicture(app, "big.png", 2000, 2000, SKEncodedImageFormat.Png);
        var first = new List<bool>();
        var second = new List<bool>();

        // Both picks start before a frame is stepped. The second callback replaces the first, yet
        // both answers still arrive, so it is called twice.
        ImagePickerManager.Instance.TestPick(false, (_, _, result) => first.Add(result));
        ImagePickerManager.Instance.TestPick(false, (_, _, result) => second.Add(result));
        app.Step(2);

        Assert.Empty(first);
        Assert.Equal([true, true], second);
        using var picture = SKBitmap.Decode(Path.Combine(app.DataFolder, "photoImage.png"));
        Assert.Equal((540, 540), (picture.Width, picture.Height));
    }

    /// <summary>
    /// The first value only labels the case when the assertion fails; the second is the file to
    /// choose. The semicolon and the equals sign of the last name also separate the fields of an
    /// answer, so such a path cannot be passed on.
    /// </summary>
    public static TheoryData<string, string?> Failures => new()
    {
        { "cancelled", null },
        { "not a picture", "notes.png" },
        { "a path that the answer cannot carry", "a;b=c.png" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_cancelled_unreadable_or_unsayable_choice_answers_false_and_keeps_the_earlier_picture(string why, string? chosen)
    {
        using var app = new ServicesApp(null);
        var earlier = Path.Combine(app.DataFolder, "photoImage.png");
        // Plain text in place of a picture makes any overwriting show up at once.
        File.WriteAllText(earlier, "kept");
        app.Host.PictureToChoose = chosen switch
        {
            null => null,
            "notes.png" => WriteText(app, chosen, "just text"),
            _ => WritePicture(app, chosen, 10, 10, SKEncodedImageFormat.Png),
        };
        var answers = new List<bool>();

        ImagePickerManager.Instance.TestPick(false, (_, _, result) => answers.Add(result));
        app.Step(2);

        // The pattern asks for exactly one answer, so neither silence nor a second call passes.
        Assert.True(answers is [false], why);
        Assert.Equal("kept", File.ReadAllText(earlier));
    }

    [Fact]
    public void There_is_no_camera_and_a_camera_pick_answers_false_without_asking_for_a_file()
    {
        using var app = new ServicesApp(null);
        // A camera pick that fell back to choosing a file would take this path. The expected
        // answer has the save name but a null path.
        app.Host.PictureToChoose = "/must/not/be/read.png";
        var answers = new List<(string?, string?, bool)>();

        Assert.False(ImagePickerManager.Instance.isCameraAvailable());
        ImagePickerManager.Instance.TestPick(true, (n, p, r) => answers.Add((n, p, r)));
        app.Step(2);

        Assert.Equal([("photoImage.png", null, false)], answers);
    }

    /// <summary>
    /// Fields are found by name, the closing semicolon is optional and "TRUE" counts as true. An
    /// absent path becomes null, and a result that is absent or unreadable becomes false.
    /// </summary>
    [Theory]
    [InlineData("path_string=/a.png;result_bool=true;fileName_string=a.png;", "a.png", "/a.png", true)]
    [InlineData("fileName_string=a.png;result_bool=TRUE", "a.png", null, true)]
    [InlineData("fileName_string=a.png;path_string=/a.png", "a.png", "/a.png", false)]
    [InlineData("fileName_string=a.png;result_bool=maybe;", "a.png", null, false)]
    public void An_answer_is_read_in_any_order_and_without_a_readable_result_counts_as_a_failure(
        string answer, string? name, string? path, bool result)
    {
        using var app = new ServicesApp(null);
        var answers = new List<(string?, string?, bool)>();
        ImagePickerManager.EventImagePickedCallback += (n, p, r) => answers.Add((n, p, r));

        ImagePickerManager.Instance.ImagePickedCallback(answer);
        // A field given twice makes the whole answer unusable, so the event is not raised and the
        // list keeps its single entry.
        ImagePickerManager.Instance.ImagePickedCallback("result_bool=true;result_bool=false;");

        Assert.Equal([(name, path, result)], answers);
    }

    private static string WritePicture(ServicesApp app, string name, int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.OrangeRed);
        using var data = bitmap.Encode(format, 90);
        return WriteBytes(app, name, data.ToArray());
    }

    private static string WriteText(ServicesApp app, string name, string text) => WriteBytes(app, name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates the folder when needed, which does nothing if it exists, and returns the full path
    /// for PictureToChoose.
    /// </summary>
    private static string WriteBytes(ServicesApp app, string name, byte[] bytes)
    {
        var folder = Directory.CreateDirectory(Path.Combine(app.DataFolder, "chosen")).FullName;
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}

/*
 * Checks the app's serialization helpers: a dictionary that survives being stored as JSON, the
 * prime table sizes, and the converters between "key=value" text and typed values. The dictionary
 * is compared with the standard one over random steps, then with stored data from another process.
 * Three converter instances appear: Codec and Answers split pairs at semicolons, StringConverter
 * at line ends. They also differ on numbers out of range, which Codec turns into zero and the
 * other two refuse.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using CsCheck;
using Pyrrix.App.Foundation.Serialization;

namespace Pyrrix.App.Tests.Foundation;

public sealed class SerializationTests
{
    private static readonly SerializedStringConverter Codec = SerializedStringConverter.GetInstance();

    [Fact]
    public void TheMapBehavesLikeADictionaryAlsoAfterBeingStored()
    {
        // Of the 21 actions, 0 clears, 1 and 2 store the map and read it back, 3 to 8 remove and
        // the remaining twelve set a value. With only 31 possible keys, removals and overwrites
        // often hit an existing entry.
        Gen.Select(Gen.Int[0, 20], Gen.Int[0, 30], Gen.Int).List[0, 150].Sample(steps =>
        {
            var map = new SerializableDictionary<string, int>();
            var model = new Dictionary<string, int>();
            foreach (var (action, number, value) in steps)
            {
                var key = $"key {number}";
                if (action == 0) (map, model) = (Cleared(map), []);
                else if (action < 3) map = Json.Read<SerializableDictionary<string, int>>(Json.Write(map));
                else if (action < 9) Assert.Equal(model.Remove(key), map.Remove(key));
                else map[key] = model[key] = value;
            }

            Assert.Equal(model, map.AsDictionary);
            Assert.Equal(model.Count, map.Count);
            Assert.All(model, pair => Assert.Equal(pair.Value, map[pair.Key]));
        }, seed: "0000000000aa", iter: 50, threads: 1);

        static SerializableDictionary<string, int> Cleared(SerializableDictionary<string, int> map)
        {
            map.Clear();
            return map;
        }
    }

    [Fact]
    public void AMapStoredWithAnotherProcesssHashCodesFindsItsKeysAndReusesItsFreeSlot()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4 };
        map.Remove("b");
        var stored = JsonNode.Parse(Json.Write(map))!;
        // .NET randomises string hash codes per process, so stored codes cannot be relied on for
        // lookups. The made-up codes imitate that; -1 marks the slot freed by "b", and the zeros
        // are slots not yet used.
        stored["_HashCodes"] = new JsonArray(11, -1, 12, 13, 0, 0, 0);

        var restored = Json.Read<SerializableDictionary<string, int>>(stored.ToJsonString());
        restored.Add("e", 5);

        Assert.Equal((1, 4, -1), (restored["a"], restored["d"], restored["b", -1]));
        // "e" stands second because it took the slot of "b" rather than one at the end.
        Assert.Equal(["a", "e", "c", "d"], restored.Keys);
    }

    [Fact]
    public void TheMapRefusesMisuse()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1 };

        Assert.Equal("Key already exists: a", Assert.Throws<ArgumentException>(() => map.Add("a", 2)).Message);
        Assert.Throws<KeyNotFoundException>(() => map["b"]);
        Assert.Throws<ArgumentNullException>("key", () => map.ContainsKey(null!));
        // One entry does not fit into an array of one when copying starts at index 1.
        Assert.Throws<ArgumentException>(() => map.CopyTo(new KeyValuePair<string, int>[1], 1));
        // Setting a value while enumerating must fail even though the key already exists and the
        // count does not change.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var pair in map) map[pair.Key] = 2;
        });
    }

    /// <summary>
    /// The result is not simply the nearest prime: for 100 it is 107, although 101 and 103 are
    /// prime too.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(100, 107)]
    [InlineData(8_000_000, 8_000_017)] // 8000009 is prime too, but one more than a multiple of 101.
    public void TableSizesArePrimes(int capacity, int size) => Assert.Equal(size, PrimeHelper.GetPrime(capacity));

    /// <summary>
    /// A second "=" ends the value, and pieces without "=" are skipped. The type comes from a
    /// marker in the key, which need not stand at its end: "x_interval_float" contains "_int", so
    /// 0.5 is read as an integer, fails and gives 0. A bool is true for "TRUE" and false for "yes".
    /// </summary>
    [Theory]
    [InlineData("a=1=2;no pair;;", "a", "1")]
    [InlineData("=v", "", "v")]
    [InlineData("n_int= 42", "n_int", 42)]
    [InlineData("x_interval_float=0.5", "x_interval_float", 0)]
    [InlineData("n_long=5000000000", "n_long", 5_000_000_000)]
    [InlineData("b_bool=TRUE", "b_bool", true)]
    [InlineData("b_bool=yes", "b_bool", false)]
    public void AValueTakesTheTypeThatItsKeyNames(string line, string key, object value) =>
        Assert.Equal(KeyValuePair.Create(key, value), Assert.Single(Codec.ConvertStringIntoDictionaryWithObjects(line)));

    [Fact]
    public void ARepeatedKeyFailsTheWholeLine()
    {
        Assert.Throws<ArgumentException>(() => Codec.ConvertStringIntoDictionary("a=1;a=2"));
        Assert.Throws<ArgumentException>(() => SerializedStringConverter.Answers.ConvertStringIntoDictionaryWithObjects("a=1;a=2"));
    }

    [Theory]
    [InlineData("n_int=5000000000;t=x", 0)]
    [InlineData("n_long=99999999999999999999;t=x", 0L)]
    public void TheAppsCodecReadsAnOutOfRangeIntegerAsZeroWhereAPluginsAnswerFails(string line, object zero)
    {
        using var app = new FoundationApp();

        var values = Codec.ConvertStringIntoDictionaryWithObjects(line);

        // The zero keeps the type that the key names, int or long, and the pair after the bad
        // number is still read.
        Assert.Equal(zero, values[line.Split('=')[0]]);
        Assert.Equal("x", values["t"]);
        Assert.Contains(app.Warnings, text => text.StartsWith("Norvale.Utils.Serialization.SerializedStringConverter ConvertStringIntoDictionaryWithObjects: parse", StringComparison.Ordinal));
        Assert.Throws<OverflowException>(() => SerializedStringConverter.Answers.ConvertStringIntoDictionaryWithObjects(line));
        // StringConverter needs line ends between the pairs, hence the replacement.
        Assert.Throws<OverflowException>(() => SerializedStringConverter.StringConverter.ConvertStringIntoDictionaryWithObjects(line.Replace(';', '\n')));
    }

    [Fact]
    public async Task NumbersKeepTheirPointWhereTheSystemWritesAComma()
    {
        await Task.Yield();
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        // The current culture flows with the async context, so a change made inside this async
        // method does not reach other tests. Under this culture a plain ToString would write 0.5
        // as "0,5".
        CultureInfo.CurrentCulture = comma;
        var values = new Dictionary<string, object> { ["a_float"] = 0.5f, ["b_double"] = 1.25, ["c_bool"] = true };

        var lines = SerializedStringConverter.StringConverter.ConvertDictionaryIntoString(values);

        Assert.Equal("a_float=0.5\nb_double=1.25\nc_bool=True\n", lines);
        // Reading the lines back must also restore the types float, double and bool from the key
        // endings.
        Assert.Equal(values, SerializedStringConverter.StringConverter.ConvertStringIntoDictionaryWithObjects(lines));
    }
}

/*
 * Checks the purse table in the levels README against the .level files beside it. Table() turns
 * each level row into a Row, and both tests work from that list. One recounts pickups and worth
 * ranges from the level files and compares them with what the row says; the other adds the rows up
 * and compares them with the total lines. A row's text offset ties it to the total below it, so
 * both must be measured from the same heading.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace NinjaPath.Tests.Game;

/// <summary>
/// The levels README reckons the economy from each level's pickups and worth ranges; when a level
/// gains or loses a coin, or its header changes, the reckoning must follow, or the prices are set
/// against figures the game no longer pays.
/// </summary>
public class PurseTableTests
{
    static readonly string Levels = Path.Combine(RepoPaths.Root, "content", "levels");

    /// <summary>
    /// CoinWorth and BigWorth stay as text such as "1–3" because they are only compared as written.
    /// At is the row's offset from the purse heading, not from the start of the README.
    /// </summary>
    sealed record Row(string Level, int Coins, int Bags, int BigCoins, int Diamonds, string CoinWorth, string BigWorth, int Pays, double DiamondMean, int At);

    static List<Row> Table()
    {
        var text = File.ReadAllText(Path.Combine(Levels, "README.md"));
        // Throws when the heading is missing, since IndexOf then gives -1, which cannot start a
        // range.
        var section = text[text.IndexOf("## The purse", StringComparison.Ordinal)..];
        var rows = new List<Row>();
        // A row that departs from this shape is skipped without an error here; it comes to light
        // as a missing level when the names are compared with the files.
        foreach (Match m in Regex.Matches(section, @"^\| ((?:Truc|Rung|Nui)\d+) \| (\d+)(?: \+ (\d+) bags?)? \| (\d+) \| (\d+) \| (\d+–\d+) \| (\d+–\d+) \| ([\d,]+) \| ([\d.]+) \|", RegexOptions.Multiline))
            rows.Add(new Row(m.Groups[1].Value, int.Parse(m.Groups[2].Value), m.Groups[3].Success ? int.Parse(m.Groups[3].Value) : 0,
                int.Parse(m.Groups[4].Value), int.Parse(m.Groups[5].Value), m.Groups[6].Value, m.Groups[7].Value,
                int.Parse(m.Groups[8].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
                double.Parse(m.Groups[9].Value, CultureInfo.InvariantCulture), m.Index));
        return rows;
    }

    [Fact]
    public void EveryChapterLevelIsReckonedAsItsFileStands()
    {
        var rows = Table();
        var files = Directory.GetFiles(Levels, "*.level").Select(Path.GetFileNameWithoutExtension)
            .Where(n => Regex.IsMatch(n, @"^(Truc|Rung|Nui)\d+$")).OrderBy(n => n).ToList();
        // Both lists are sorted alike, so table order is free, but a level missing, extra or
        // listed twice fails.
        Assert.Equal(files, rows.Select(r => r.Level).OrderBy(n => n).ToList());

        var wrong = new List<string>();
        foreach (var row in rows)
        {
            var text = File.ReadAllText(Path.Combine(Levels, row.Level + ".level"));
            // The first matching line counts. A missing key leaves the group empty and int.Parse
            // throws.
            int Header(string key) => int.Parse(Regex.Match(text, $@"^{key}\s*=\s*(\d+)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
            // The space after the template name keeps a longer name that begins the same way out
            // of the count.
            int Placed(string template) => Regex.Matches(text, $@"^place {template} ", RegexOptions.Multiline).Count;
            // Worth ranges are drawn with the upper end left out.
            int coinLo = Header("minCoinNho"), coinHi = Header("maxCoinNho") - 1;
            int bigLo = Header("minCoinTo"), bigHi = Header("maxCoinTo") - 1;
            int dmLo = Header("minDM"), dmHi = Header("maxDM") - 1;
            int coins = Placed("Coin"), big = Placed("BigCoin"), diamonds = Placed("Diamond");
            // Each pickup pays the mean of its range. With 10 coins, 2 bags, coin worth 1–3 and 2
            // big coins at 10–20, that is 12 * 4 / 2 + 2 * 30 / 2 = 54. The bag count comes from
            // the README row, so a wrong one shows only through the pay.
            double pays = (coins + row.Bags) * (coinLo + coinHi) / 2.0 + big * (bigLo + bigHi) / 2.0;
            var actual = $"{coins} coins, {big} big, {diamonds} diamonds, {coinLo}–{coinHi}, {bigLo}–{bigHi}, pays {Math.Round(pays):0}, diamonds {diamonds * (dmLo + dmHi) / 2.0:0.0}";
            var said = $"{row.Coins} coins, {row.BigCoins} big, {row.Diamonds} diamonds, {row.CoinWorth}, {row.BigWorth}, pays {row.Pays}, diamonds {row.DiamondMean:0.0}";
            if (actual != said) wrong.Add($"{row.Level}: the file gives {actual}; the README says {said}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Each total line of the table sums the level rows above it, back to the previous total.</summary>
    [Fact]
    public void EachChapterTotalIsTheSumOfItsLevels()
    {
        var text = File.ReadAllText(Path.Combine(Levels, "README.md"));
        var section = text[text.IndexOf("## The purse", StringComparison.Ordinal)..];
        var rows = Table();
        // Empty cells are skipped by the run of spaces and bars, so the first number caught is the
        // pay and the second the diamonds.
        var totals = Regex.Matches(section, @"^\| (chapter|Rung1–\d+|Nui1–\d+) \|[ |]*([\d,]+) \| (\d+) \|", RegexOptions.Multiline);
        Assert.True(totals.Count >= 2, "the purse table has no total for each chapter");
        int from = 0;
        foreach (Match total in totals)
        {
            // The rows above this total, below the one before it.
            var group = rows.Where(r => r.At > from && r.At < total.Index).ToList();
            Assert.NotEmpty(group);
            int coins = int.Parse(total.Groups[2].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            Assert.InRange(coins, group.Sum(r => r.Pays) - 10, group.Sum(r => r.Pays) + 10);
            // Math.Round takes a half to the even number, so a sum of 4.5 must be written as 4 and
            // 7.5 as 8.
            Assert.Equal(Math.Round(group.Sum(r => r.DiamondMean)), int.Parse(total.Groups[3].Value));
            from = total.Index;
        }
    }
}

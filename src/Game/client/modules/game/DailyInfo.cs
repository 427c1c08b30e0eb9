using System.Globalization;
using Game.Foundation.Json;

namespace Game.Client.Modules;

/// <summary>The result of one daily-challenge day; saved as {"Date": "2024/3/7", "IsCompleted": bool}.</summary>
public sealed class DailyInfo : IToJson
{
    public DateTime Date;
    public bool IsCompleted;

    public DailyInfo(DateTime date, bool isCompleted)
    {
        Date = date.Date;
        IsCompleted = isCompleted;
    }

    /// <summary>From a "year/month/day" text and a flag.</summary>
    /// <exception cref="FormatException">The text is not year/month/day.</exception>
    public DailyInfo(string date, bool isCompleted)
        : this(ParseDate(date), isCompleted)
    {
    }

    /// <summary>Year, month and day joined by "/" without leading zeros.</summary>
    public static string FormatDate(DateTime date) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", date.Year, date.Month, date.Day);

    /// <summary>Reads "year/month/day".</summary>
    /// <exception cref="FormatException">Not three decimal numbers of a real date.</exception>
    public static DateTime ParseDate(string text)
    {
        var parts = Cells.IntList(text, '/');
        if (parts.Count != 3) throw new FormatException("\"" + text + "\" is not year/month/day");
        try
        {
            return new DateTime(parts[0], parts[1], parts[2]);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new FormatException("\"" + text + "\" is not a date");
        }
    }

    /// <inheritdoc />
    public JToken ToJson()
    {
        var json = new JObject();
        json["Date"] = FormatDate(Date);
        json["IsCompleted"] = IsCompleted;
        return json;
    }
}

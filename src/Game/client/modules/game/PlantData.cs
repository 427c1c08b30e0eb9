/*
 * Turns one plant table row into a record with its month, localised name and image positions. Read
 * converts the cells in turn and sends every position through ParseVector; malformed text throws,
 * so no half-filled record is returned.
 */
using System.Globalization;
using System.Numerics;
using Game.Foundation.Localization;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>A month's plant: row "Plant".</summary>
public sealed class PlantData
{
    public int ID;

    /// <summary>The first day of the row's month ("month/year" in the table).</summary>
    public DateTime Date;
    public string Name = "";
    public Vector2 ShadowPos;
    public List<Vector2> ImgsPos = new();

    /// <summary>Reads the current row; every cell is required.</summary>
    public static PlantData Read(JsonLiteDB.TableReader reader)
    {
        var data = new PlantData { ID = Cells.Required(reader, "ID").AsInt() };
        var monthYear = Cells.IntList(Cells.Required(reader, "Date").AsString(), '/');
        // Checked before the DateTime constructor so that a month such as 13 fails with the
        // plant's id in the message.
        if (monthYear.Count != 2 || monthYear[0] < 1 || monthYear[0] > 12 || monthYear[1] < 1)
            throw new FormatException("plant " + data.ID + ": \"Date\" is not month/year");
        data.Date = new DateTime(monthYear[1], monthYear[0], 1);
        data.Name = LocalizedUtil.T("UI_DAILY_PLANT_NAME_TEXT_" + data.ID.ToString(CultureInfo.InvariantCulture));
        data.ShadowPos = ParseVector(Cells.Required(reader, "ShadowPos").AsString());
        // "1|2,3|4" gives (1, 2) then (3, 4); an empty cell still yields one empty piece, which
        // ParseVector rejects.
        foreach (string pair in (Cells.Required(reader, "Pos").AsString()).Split(','))
        {
            data.ImgsPos.Add(ParseVector(pair));
        }

        return data;
    }

    private static Vector2 ParseVector(string text)
    {
        string[] parts = text.Split('|');
        // The invariant culture keeps "0.5" readable on devices whose decimal separator is a
        // comma.
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            throw new FormatException("\"" + text + "\" is not x|y");
        return new Vector2(x, y);
    }
}

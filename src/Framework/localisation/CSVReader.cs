using System.Text;

/// <summary>
/// Splits CSV text into rows of fields. Commas and line feeds inside double quotes belong to the field, a
/// doubled quote inside quotes is one quote, carriage returns are dropped everywhere, and text after a
/// closing quote continues the same field. The last row needs no final line feed.
/// </summary>
public static class CSVReader
{
    public static List<List<string>> ParseFromString(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        bool inQuotes = false, fieldStarted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r') continue;
            if (inQuotes)
            {
                if (c != '"') field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else inQuotes = false;
                continue;
            }
            switch (c)
            {
                case ',':
                    EndField();
                    break;
                case '\n':
                    EndField();
                    EndRow();
                    break;
                case '"':
                    inQuotes = true;
                    fieldStarted = true;
                    break;
                default:
                    field.Append(c);
                    fieldStarted = true;
                    break;
            }
        }
        if (fieldStarted) EndField();
        if (row.Count > 0) EndRow();
        return rows;

        void EndField()
        {
            row.Add(field.ToString());
            field.Clear();
            fieldStarted = false;
        }

        void EndRow()
        {
            rows.Add(new List<string>(row));
            row.Clear();
        }
    }
}

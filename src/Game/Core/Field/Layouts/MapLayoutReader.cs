using System.Globalization;
using System.Text.Json;
using Engine;

namespace Golem;

// Reads the wall and obstacle layout documents under "json" into their records. A missing or
// unreadable document is logged and reads as a document without layouts; a JSON null list or entry
// reads as an empty list or no entry, so nothing downstream meets a missing list. Each layout is then
// checked (LayoutCheck), against the field's grid when one is given.
public static class MapLayoutReader
{
    public static Field_Wall ReadWall(string name, GridMapControl? grid = null)
    {
        Field_Wall doc = Read<Field_Wall>(name) ?? new Field_Wall();
        doc.wall = Present(doc.wall);
        foreach (Field_Wall_Code layout in doc.wall)
        {
            layout.Code ??= "";
            layout.lstWalls = Present(layout.lstWalls);
            LayoutCheck.Wall(FileOf(name), layout, grid);
        }
        return doc;
    }

    public static Field_Obstacle ReadObstacle(string name, GridMapControl? grid = null)
    {
        Field_Obstacle doc = Read<Field_Obstacle>(name) ?? new Field_Obstacle();
        doc.Obstacle = Present(doc.Obstacle);
        foreach (Field_Obstacle_Code layout in doc.Obstacle)
        {
            layout.Code ??= "";
            layout.lstSpawns = Present(layout.lstSpawns);
            layout.lstObstacles = Present(layout.lstObstacles);
            LayoutCheck.Obstacle(FileOf(name), layout, grid);
        }
        return doc;
    }

    private static string FileOf(string name) => PathOf(name) + ".json";

    public static string PathOf(string name) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", DEF_Const.def_Json_Dir, name);

    private static T? Read<T>(string name) where T : class
    {
        string path = PathOf(name);
        TextResource? text = Resources.Load<TextResource>(path);
        if (text == null)
        {
            Log.Error("Not Load JSON ==> " + path);
            return null;
        }
        try
        {
            return JsonMapper.FromJson<T>(text.Text);
        }
        catch (JsonException e)
        {
            Log.Error("Bad JSON ==> " + path + " : " + e.Message);
            return null;
        }
    }

    // The mapper stores a JSON null as null, whatever the field's declared type says.
    private static List<T> Present<T>(List<T>? list) where T : class
    {
        if (list == null) return [];
        list.RemoveAll(item => item == null);
        return list;
    }
}

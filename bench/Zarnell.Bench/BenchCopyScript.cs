using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

/// <summary>A script with the field kinds a copy must carry: values, a text, a reference inside the subtree, a list.</summary>
public class BenchCopyScript : Script
{
    public int count = 3;
    public float weight = 1.5f;
    public string label = "item";
    public GameObject? sibling;
    public List<int> values = [1, 2, 3];
}

namespace Spindrift.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["gallery", var folder])
        {
            foreach (var path in Gallery.GalleryShots.Save(folder))
                Console.WriteLine(path);
        }
        return 0;
    }
}

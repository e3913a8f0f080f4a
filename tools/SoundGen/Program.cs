using SoundGen;

// Synthesises the game's music, interface sounds and level sounds and writes them as WAV files under the content folder.
// Usage: dotnet run --project tools/SoundGen -- [content folder]   (default: ./content)
string content = args.Length > 0 ? args[0] : "content";
if (!Directory.Exists(content))
{
    Console.Error.WriteLine($"The content folder {content} does not exist.");
    return 1;
}

foreach ((string resourcePath, Mixer sound) in Tunes.All().Concat(InterfaceSounds.All()).Concat(LevelSounds.All()).Concat(LaterSounds.All()).Concat(FencingSounds.All()).Concat(ObservatorySounds.All()))
{
    string file = Path.Combine(content, resourcePath + ".wav");
    WavWriter.Write(file, sound.Finish());
    Console.WriteLine(file);
}

return 0;

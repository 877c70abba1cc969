using Scrapfront.Engine;

// Usage: Scrapfront.StoreWriter <store path>
// Write number w sets key "k" + (w % KeyCount) to w, continuing after the highest number already stored.
// Each finished write is acknowledged on its own line of standard output, so the test knows what must survive a kill.
const int KeyCount = 8;
if (args.Length != 1) { Console.Error.WriteLine("usage: Scrapfront.StoreWriter <store path>"); return 2; }

using var store = FileStore.Open(args[0]);
if (!store.IsWritable) { Console.Error.WriteLine("store is locked"); return 3; }
int w = 0;
for (int k = 0; k < KeyCount; k++) w = Math.Max(w, store.GetInt("k" + k));
Console.Out.WriteLine("start " + w);
for (int i = 0; i < 1_000_000; i++)
{
    w++;
    store.SetInt("k" + (w % KeyCount), w);
    if (store.HasUnsavedChanges) { Console.Error.WriteLine("save failed"); return 4; }
    Console.Out.WriteLine(w);
}
return 0;

using Lumora.Desktop.Platform;
using Lumora.Desktop.Startup;
using Lumora.Services;

// Before any thread of the window or the server allocates.
NativeHeap.Tune();

// Listing the classes that content can name takes a fifth of a second, which the start would wait for: it goes on
// behind the claiming of the data folder, the log and the loading of the save.
Lumora.Engine.App.ListTypesAhead(Composition.Assemblies);
return CommandLine.Run(args, Composition.Settings);

#!/usr/bin/env python3
"""Checks the layout of the packages packaging/build.sh made: what each holds, its icon, its metadata.

Usage: check_packages.py ARTIFACTS VERSION [all|linux]. Exits 1 with the list of faults found."""
import plistlib
import struct
import subprocess
import sys
import zipfile
from pathlib import PurePosixPath

out, version = sys.argv[1], sys.argv[2]
only = sys.argv[3] if len(sys.argv) > 3 else "all"
faults = []

# The native libraries of each platform; a package must hold its own and none of the others'.
NATIVE = {
    "linux-x64": {"libraylib.so", "libSkiaSharp.so", "libHarfBuzzSharp.so", "libe_sqlite3.so"},
    "win-x64": {"raylib.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll", "e_sqlite3.dll"},
    "osx": {"libraylib.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib", "libe_sqlite3.dylib"},
}
ALL_NATIVE = set().union(*NATIVE.values())
MACHO_CPU = {"osx-arm64": 0x0100000C, "osx-x64": 0x01000007}


def check(condition, message):
    if not condition:
        faults.append(message)


def natives(names, own, where):
    found = {PurePosixPath(n).name for n in names} & ALL_NATIVE
    check(own <= found, f"{where}: missing native libraries {sorted(own - found)}")
    check(found <= own, f"{where}: another platform's native libraries {sorted(found - own)}")


def check_deb():
    deb = f"{out}/tavorine_{version}_amd64.deb"
    listing = subprocess.run(["dpkg-deb", "-c", deb], check=True, capture_output=True, text=True).stdout
    names = [line.split()[-1].lstrip(".") for line in listing.splitlines() if line.split()]
    for path in ["/usr/bin/tavorine", "/usr/lib/tavorine/Tavorine", "/usr/lib/tavorine/assets/fonts/OFL.txt",
                 "/usr/lib/tavorine/LICENSE", "/usr/lib/tavorine/THIRD-PARTY-NOTICES.md",
                 "/usr/share/applications/app.tavorine.Tavorine.desktop",
                 "/usr/share/metainfo/app.tavorine.Tavorine.metainfo.xml", "/usr/share/doc/tavorine/copyright"] + [
                 f"/usr/share/icons/hicolor/{s}x{s}/apps/app.tavorine.Tavorine.png" for s in (48, 128, 256, 512)]:
        check(path in names, f"the .deb lacks {path}")
    natives(names, NATIVE["linux-x64"], "the .deb")
    fields = {f: subprocess.run(["dpkg-deb", "-f", deb, f], check=True, capture_output=True, text=True).stdout.strip()
              for f in ("Package", "Version", "Architecture", "Depends")}
    check(fields["Package"] == "tavorine" and fields["Version"] == version and fields["Architecture"] == "amd64",
          f"the .deb's control fields are {fields}")
    for package in ("libgl1", "libx11-6", "libfontconfig1", "libicu72"):
        check(package in fields["Depends"], f"the .deb does not depend on {package}")


def resource_types(pe):
    """The resource types (numbers) a PE file carries."""
    offset = struct.unpack_from("<I", pe, 0x3C)[0]
    check(pe[offset:offset + 4] == b"PE\0\0", "Tavorine.exe is not a PE file")
    sections, optional_size = struct.unpack_from("<H", pe, offset + 6)[0], struct.unpack_from("<H", pe, offset + 20)[0]
    optional = offset + 24
    magic = struct.unpack_from("<H", pe, optional)[0]
    directories = optional + (112 if magic == 0x20B else 96)
    rva = struct.unpack_from("<I", pe, directories + 2 * 8)[0]
    table = optional + optional_size
    for i in range(sections):
        start = table + 40 * i
        virtual_size, virtual_address, _, raw = struct.unpack_from("<IIII", pe, start + 8)
        if virtual_address <= rva < virtual_address + virtual_size:
            base = raw + rva - virtual_address
            named, numbered = struct.unpack_from("<HH", pe, base + 12)
            return {struct.unpack_from("<I", pe, base + 16 + 8 * j)[0] for j in range(named, named + numbered)}
    return set()


def check_windows():
    with zipfile.ZipFile(f"{out}/Tavorine-{version}-win-x64.zip") as z:
        names = z.namelist()
        check("Tavorine/Tavorine.exe" in names, "the Windows zip lacks Tavorine/Tavorine.exe")
        check("Tavorine/assets/fonts/OFL.txt" in names, "the Windows zip lacks the font's licence")
        natives(names, NATIVE["win-x64"], "the Windows zip")
        check(not any(n.endswith(".pdb") for n in names), "the Windows zip carries debugging symbols")
        RT_ICON, RT_GROUP_ICON = 3, 14
        types = resource_types(z.read("Tavorine/Tavorine.exe"))
        check({RT_ICON, RT_GROUP_ICON} <= types, f"Tavorine.exe carries no icon (resource types {sorted(types)})")


def code_signed(macho):
    """Whether a 64-bit Mach-O file carries a code signature (an ad-hoc one is enough to start)."""
    LC_CODE_SIGNATURE = 0x1D
    count, offset = struct.unpack_from("<I", macho, 16)[0], 32
    for _ in range(count):
        command, size = struct.unpack_from("<II", macho, offset)
        if command == LC_CODE_SIGNATURE:
            return True
        offset += size
    return False


def check_mac(rid):
    with zipfile.ZipFile(f"{out}/Tavorine-{version}-{rid}.zip") as z:
        names = set(z.namelist())
        contents = "Tavorine.app/Contents/"
        plist = plistlib.loads(z.read(contents + "Info.plist"))
        expected = {"CFBundleIdentifier": "app.tavorine.Tavorine", "CFBundleExecutable": "Tavorine",
                    "CFBundlePackageType": "APPL", "CFBundleShortVersionString": version, "CFBundleVersion": version,
                    "CFBundleIconFile": "tavorine", "NSHighResolutionCapable": True}
        for key, value in expected.items():
            check(plist.get(key) == value, f"{rid}: Info.plist has {key} = {plist.get(key)!r}, not {value!r}")
        executable = contents + "MacOS/" + plist.get("CFBundleExecutable", "")
        check(executable in names, f"{rid}: the bundle lacks {executable}")
        if executable in names:
            mode = z.getinfo(executable).external_attr >> 16
            check(mode & 0o111, f"{rid}: {executable} is not executable")
            program = z.read(executable)
            magic, cpu = struct.unpack_from("<II", program)
            check(magic == 0xFEEDFACF and cpu == MACHO_CPU[rid], f"{rid}: {executable} is not a Mach-O program for {rid}")
            check(code_signed(program), f"{rid}: {executable} carries no code signature (Apple silicon refuses to run it)")
        icon = contents + "Resources/" + plist.get("CFBundleIconFile", "") + ".icns"
        check(icon in names and z.read(icon)[:4] == b"icns", f"{rid}: the bundle lacks its .icns icon")
        natives(names, NATIVE["osx"], f"the {rid} bundle")


check_deb()
if only == "all":
    check_windows()
    check_mac("osx-arm64")
    check_mac("osx-x64")
for fault in faults:
    print(f"FAULT: {fault}", file=sys.stderr)
print(f"{'no faults' if not faults else f'{len(faults)} faults'} in the packages ({only})")
sys.exit(1 if faults else 0)
